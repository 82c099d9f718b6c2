/*
 * Tests the two-bone arm at two depths: ArmBend as plain geometry, and KinematicHand as nodes that
 * follow a target. The arm moves only when Step runs, so a test changes the target or type, steps,
 * and then reads the bones.
 */
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Tests.Figures;

public sealed class ArmTests : FigureTest
{
    /// <summary>
    /// Both bones have length 1. At distance 1 the triangle is equilateral, hence 60 and 60.
    /// Distance 3 is out of reach, so the arm stays just short of straight.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 60)]
    [InlineData(3, 174.9, 2.6)]
    public void The_bend_follows_the_law_of_cosines(float distance, double elbow, double shoulder)
    {
        var bend = ArmBend.Towards(distance, 1, 1);
        Assert.Equal(elbow, bend.Elbow, 0.1);
        Assert.Equal(shoulder, bend.Shoulder, 0.1);
    }

    [Theory]
    [InlineData(true, true, false, -1)]
    [InlineData(false, false, false, -1)]
    [InlineData(false, true, false, 1)]
    [InlineData(true, false, true, 1)]
    public void The_wrist_lands_on_the_target_with_the_elbow_on_the_side_of_its_type(bool isLeft, bool isPistol, bool mirrored, int elbowSide)
    {
        // Created for the opposite side, so the side under test must come from SetTypeHand.
        var arm = KinematicHand.Create(new Node { LocalScale = new(200) }, isLeft: !isLeft);
        arm.TargetHairbrush = new Node { LocalPosition = new(120, 0) };
        arm.SetTypeHand(isLeft, isPistol);
        arm.IsMirrored = mirrored;
        Step();

        Assert.InRange(Vector2.Distance(arm.TargetHairbrush.Position, arm.TransformTargetHairbrush.Position), 0, 0.1f);
        // Shoulder and target lie on the x axis, so the sign of the forearm's height tells which
        // way the elbow bends.
        Assert.Equal(elbowSide, Math.Sign(arm.TransformRadius.Position.Y));
        Assert.False(arm.HandRenderer.Enabled);
    }

    [Fact]
    public void An_impossible_target_keeps_the_bend_and_a_lost_one_rests_the_arm()
    {
        var arm = KinematicHand.Create(new Node(), isLeft: true);
        var target = arm.TargetHairbrush = new Node { LocalPosition = new(0.5f, 0) };
        Step();
        var bent = Bones();
        // A target on the shoulder itself gives no direction, so the last bend must stay.
        target.Position = Vector2.Zero;
        Step();
        Assert.Equal(bent, Bones());

        target.Destroy();
        arm.SetTypeHand(isLeft: false, isPistol: true);
        Step();
        // The resting angles are those of the type set after the target was destroyed.
        Assert.Equal((-123, 84), Bones());
        Assert.True(arm.HandRenderer.Enabled);

        (float, float) Bones() => (arm.TransformHumerus.LocalRotation, arm.TransformRadius.LocalRotation);
    }
}
