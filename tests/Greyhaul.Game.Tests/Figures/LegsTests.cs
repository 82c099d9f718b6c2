/*
 * Walks a pair of legs without the rest of the character and follows the two boot nodes from step
 * to step. Face and Walk set the direction and the gait, Step moves the world on, and the sign of
 * Lead tells which boot is higher at that moment.
 */
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Tests.Figures;

public sealed class LegsTests : FigureTest
{
    private readonly Legs legs;
    private readonly Node[] boots;

    public LegsTests()
    {
        legs = new Figure().Legs;
        legs.Skin = Pack.ANIMATOR_BOTTOM;
        boots = [.. legs.Node.Tree().Where(node => node.Name == "boot")];
    }

    /// <summary>How far the first boot is above the second.</summary>
    private float Lead => boots[0].Position.Y - boots[1].Position.Y;

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, -1)]
    [InlineData(180, true, -1)]
    public void From_the_side_the_lifted_foot_travels_the_way_the_character_goes(float facing, bool forward, int way)
    {
        legs.Face(facing);
        legs.Walk(0.5f, forward);
        float travel = 0;
        for (int i = 0; i < 150; i++)
        {
            // The position and the lift are read before the step, so a movement is credited to the
            // state in which it began. Only movement of the first boot while it is the higher one
            // is added up.
            var (before, isLifted) = (boots[0].Position.X, Lead > 0);
            Step();
            if (isLifted) travel += boots[0].Position.X - before;
        }
        // Multiplying by the expected sign lets one check serve both directions: a travel of -1.4
        // with way -1 gives 1.4.
        Assert.True(way * travel > 1, $"It travelled {travel}.");
    }

    /// <summary>
    /// The angles sit on the borders between pictures: 44 still shows the side, 45 already the
    /// back.
    /// </summary>
    [Theory]
    [InlineData(44, "boot_side")]
    [InlineData(45, "boot_back")]
    [InlineData(135, "boot_back")]
    [InlineData(225, "boot_front")]
    [InlineData(315, "boot_front")]
    public void The_feet_take_turns_and_settle_on_the_ground(float facing, string picture)
    {
        legs.Face(facing);
        legs.Walk(0.5f);
        var leads = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            Step();
            leads.Add(Lead);
        }
        Assert.True(leads.Max() > 0.05f && leads.Min() < -0.05f);
        AssertPaintedInOrder(picture, picture);

        legs.Walk(0);
        Step(10);
        // The sole is the node's height plus the lower edge of its sprite.
        foreach (var boot in boots)
            Assert.Equal(Figure.Soles, boot.Position.Y + boot.Get<SpriteRenderer>()!.LocalBounds.Min.Y, 0.03f);
    }
}
