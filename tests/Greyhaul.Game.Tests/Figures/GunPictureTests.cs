/*
 * Checks how a gun or another item is drawn, both as nodes in the world and as a picture in the
 * interface. Items are read from hash strings; Build turns a gun into world nodes whose visible
 * sprites Shown collects by name, while Draw puts an ItemPicture on a canvas and returns the
 * commands of one world step. The tests then compare positions, names, tints and materials from
 * these two routes.
 */
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using Greyhaul.Game.Tests.Items;

namespace Greyhaul.Game.Tests.Figures;

public sealed class GunPictureTests : ItemTest
{
    /// <summary>
    /// The parts between the dots are the gun, its magazine, the cartridges, the sight, the muzzle
    /// device, the grip and the finish. An empty part means that nothing is fitted there.
    /// </summary>
    private const string Fitted = "G.kestrel.kestrel_30.30.collimator_11.muzzledevice_10.tactical_grip_4.finish_2";

    [Fact]
    public void The_mirrored_gun_is_the_authored_one_reflected_across_the_bore()
    {
        var picture = Build(Fitted);
        // The hands get two different sprites because Shown is keyed by sprite name and would
        // throw on a repeated one. With the five gun pictures they make up the seven counted
        // below.
        picture.ShowHands(Data.World.Assets.Sprite("Effects/case"), Data.World.Assets.Sprite("Effects/tracer"));
        var authored = Shown(picture);
        picture.ShowMirrored(true);
        var mirrored = Shown(picture);

        Assert.Equal(7, authored.Count);
        Assert.Equal(authored.Keys.Order(), mirrored.Keys.Order());
        // The bore lies on the X axis, so a reflection keeps X and negates Y: a centre at (1,
        // -0.2) has to turn up at (1, 0.2).
        foreach (var (name, area) in authored) Near(area.Center * new Vector2(1, -1), mirrored[name].Center);
    }

    [Fact]
    public void The_world_and_the_interface_show_the_same_gun()
    {
        var picture = Build(Fitted);
        var inWorld = Shown(picture);
        var drawn = Draw(new(Read(Fitted)));

        Assert.Equal(
            ["Magazines/kestrel_30", "Grips/tactical_grip_4", "Guns/kestrel", "Sights/collimator_11", "Muzzles/muzzledevice_10"],
            drawn.Select(command => command.Sprite!.Name));
        // The depth of the body serves as an index into the draw list. That works while each layer
        // beneath it is drawn, which the fully fitted gun ensures.
        var (body, worldBody) = (drawn[GunDepth.Body].Area, inWorld["Guns/kestrel"]);
        foreach (var command in drawn)
        {
            // The interface has its own scale, so offsets are converted by the ratio of body
            // widths. If the body is 200 wide here and 2 in the world, an offset of 50 becomes
            // 0.5.
            var fromBody = (command.Area.Center - body.Center) * worldBody.Width / body.Width;
            Near(inWorld[command.Sprite!.Name].Center - worldBody.Center, fromBody);
            Assert.Equal("GunSkins/finish_2", command.Material?.Skin?.Name);
        }
        Assert.All(Visible(picture), part => Assert.Equal("GunSkins/finish_2", part.Material?.Skin?.Name));
    }

    [Fact]
    public void A_muzzle_device_moves_the_barrel_and_a_grip_the_hand()
    {
        var (bare, fitted) = (Build("G.kestrel.kestrel_30.30...."), Build(Fitted));
        // Both barrels lie on the bore; the muzzle device carries the barrel point 0.25 further
        // forward, from 1.52 to 1.77.
        Near(new(1.52f, 0), bare.ActiveGunBarrel.Position);
        Near(new(1.77f, 0), fitted.ActiveGunBarrel.Position);
        Assert.False(Shown(fitted)["Grips/tactical_grip_4"].Contains(bare.RightTargetHairbrush.Position));
        Assert.True(Shown(fitted)["Grips/tactical_grip_4"].Contains(fitted.RightTargetHairbrush.Position));

        fitted.Sling();
        Assert.DoesNotContain("Muzzles/muzzledevice_10", Shown(fitted).Keys);
        Assert.False(fitted.ActiveGunBarrel.ActiveInHierarchy || fitted.LeftTargetHairbrush.ActiveInHierarchy);
    }

    [Fact]
    public void A_swapped_magazine_shows_on_the_side_that_is_up()
    {
        var gun = Data.Stored<Gun>("tarn").Copy();
        var picture = GunConnect.Create(gun, null);
        picture.ShowMirrored(true);
        Assert.Equal(["Guns/tarn"], Shown(picture).Keys);

        // The magazine is changed after mirroring, so the redraw has to respect the side already
        // shown. On a mirrored gun the magazine lies above the bore, hence the positive Y.
        gun.Magazine = Data.Stored<ModificationsGuns>("drover_60");
        picture.RedrawMagazine();
        Assert.True(Shown(picture)["Magazines/drover_60"].Center.Y > 0);
    }

    [Theory]
    [InlineData("G.marten......", 0.04f)]
    [InlineData("G.marten.marten_15.15....", 0)]
    public void The_supporting_hand_closes_up_only_without_a_magazine(string hash, float rise)
    {
        var picture = Build(hash);
        // The expected place is taken before the call, since the call moves the target. The rise
        // is 0.04 without a magazine and 0 with one.
        var expected = picture.RightTargetHairbrush.Position + new Vector2(0, rise);
        picture.MoveHandForAbsentMagazine();
        Near(expected, picture.RightTargetHairbrush.Position);
        Near(expected with { Y = -expected.Y }, picture.RightTargetHairbrushReflected.Position);
    }

    [Theory]
    [InlineData(Fitted, 400, 60)]
    [InlineData(Fitted, 100, 300)]
    [InlineData("MG.tarn_30.1.30", 80, 160)]
    public void An_item_is_centred_and_as_large_as_fits(string hash, float width, float height)
    {
        var covered = Draw(new(Read(hash)) { Width = width, Height = height })
            .Select(command => command.Area).Aggregate((a, b) => a.Union(b));
        Near(Vector2.Zero, covered.Center);
        // One side has to fill its share exactly while the other may stay below it, hence the
        // maximum of the two ratios. An area of 400 by 60 leaves 340 by 48 to fill.
        Assert.Equal(1, MathF.Max(covered.Width / (0.85f * width), covered.Height / (0.8f * height)), 0.001f);
    }

    /// <summary>
    /// A gun that takes a magazine is red only when none is fitted, so an empty magazine leaves it
    /// white. The longwatch has no magazine and is judged by its cartridges: 0 is red, 1 is not.
    /// Distinct requires the same tint on all layers.
    /// </summary>
    [Theory]
    [InlineData("G.kestrel...collimator_11...", true)]
    [InlineData("G.kestrel.kestrel_30.0....", false)]
    [InlineData("G.longwatch.no.0.optique_2...", true)]
    [InlineData("G.longwatch.no.1....", false)]
    public void A_gun_with_nothing_to_feed_it_is_red(string hash, bool isRed) =>
        Assert.Equal([isRed ? ItemPicture.NoAmmunitionTint : Color.White], Draw(new(Read(hash))).Select(c => c.Color).Distinct());

    [Fact]
    public void An_unsearched_gun_gives_away_only_its_bare_shape()
    {
        var shape = Assert.Single(Draw(new(Read(Fitted)) { IsSilhouette = true }));
        Assert.Equal(("Guns/kestrel", Color.Black, null), (shape.Sprite!.Name, shape.Color, shape.Material));
    }

    private static GunConnect Build(string hash) => GunConnect.Create(Read<Gun>(hash), null);

    private static IEnumerable<SpriteRenderer> Visible(GunConnect picture) =>
        picture.Node.GetInChildren<SpriteRenderer>().Where(part => part is { IsRunning: true, Sprite: not null, Color.A: > 0 });

    /// <summary>
    /// Bounds are carried through each part's node matrix, so the areas of different parts can be
    /// compared with one another. Two visible parts with the same sprite name make ToDictionary
    /// throw.
    /// </summary>
    private static Dictionary<string, Rect> Shown(GunConnect picture) =>
        Visible(picture).ToDictionary(part => part.Sprite!.Name, part => part.LocalBounds.Transformed(part.Node.Matrix));

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");

    private DrawCommand[] Draw(ItemPicture picture)
    {
        // The canvas has to exist before the step, because the step is what fills the list.
        _ = new Canvas(0, picture);
        var list = new DrawList();
        Data.World.Step(0.02f, list);
        return [.. list.Commands];
    }
}
