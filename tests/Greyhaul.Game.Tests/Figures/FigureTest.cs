/*
 * Builds a data world with a camera and a character pack whose skins, worn items and guns are
 * filled in, and gives derived tests the means to run and inspect it. Step hands one shared draw
 * list to the world, and the picture names, the mirror check and the order check are read from
 * that list, so a test has to step before it asks what is painted.
 */
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Figures;

/// <summary>A world with a camera, a full loadout, and a look at what each frame paints.</summary>
public abstract class FigureTest : IDisposable
{
    private readonly DrawList frame = new();

    protected FigureTest()
    {
        new Node().Add<Camera>();
        Pack = new()
        {
            SKIN_HEAD = Data.Stored<SkinHead>("Standart"),
            SKIN_BODY = Data.Stored<SkinBody>("Standart"),
            ANIMATOR_BOTTOM = Data.Stored<SkinBottom>("new_bottop"),
            HELMET = Data.Stored<Helmet>("helmet_3"),
            HEADSET = Data.Stored<HeadSet>("headset_2"),
            ARMOUR = Data.Stored<Armour>("armor_12"),
            TACTICAL_RIG = Data.Stored<TacticalRig>("gash"),
            BACKPACK = Data.Stored<BackPack>("courier_pack"),
            FIRST_GUN = Data.Stored<Gun>("kestrel").Copy(),
            PISTOL = Data.Stored<Gun>("StandartPistol").Copy(),
        };
    }

    private protected DataWorld Data { get; } = new();
    protected PackCharacter Pack { get; }

    /// <summary>The file names of the pictures in the last frame, back to front.</summary>
    protected List<string> Painted => [.. Visible.Select(command => Path.GetFileName(command.Sprite!.Name))];

    /// <summary>
    /// Commands without a sprite or with zero alpha are left out, so a fully transparent picture
    /// counts as not painted.
    /// </summary>
    private IEnumerable<DrawCommand> Visible =>
        frame.Commands.ToArray().Where(command => command is { Sprite: { }, Color.A: > 0 });

    public void Dispose()
    {
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The forearm's picture ends on the arm's target, give or take a finger.</summary>
    protected static void AssertReaches(KinematicHand arm)
    {
        // Both points are brought into the space of the arm's parent, so the tolerance of 0.03 is
        // measured in the body's own units.
        var sleeveEnd = arm.RadiusRenderer.Node.ToWorld(arm.TransformTargetHairbrush.LocalPosition);
        var body = arm.Node.Parent!;
        Assert.InRange(Vector2.Distance(body.ToLocal(sleeveEnd), body.ToLocal(arm.TargetHairbrush!.Position)), 0, 0.03f);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Data.World.Step(Clock.FixedDelta, frame);
    }

    /// <summary>
    /// A reflection makes the determinant negative while a rotation keeps its sign, so two nested
    /// mirrorings cancel out. Single throws unless the picture is painted exactly once.
    /// </summary>
    protected bool IsMirrored(string picture) =>
        Visible.Single(command => Path.GetFileName(command.Sprite!.Name) == picture).Transform.GetDeterminant() < 0;

    /// <summary>
    /// Other pictures may lie between the named ones, but repeats are kept, so a picture painted
    /// twice must be named twice.
    /// </summary>
    protected void AssertPaintedInOrder(params string[] pictures) => Assert.Equal(pictures, Painted.Where(pictures.Contains));
}
