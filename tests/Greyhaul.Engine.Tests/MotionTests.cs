/*
 * Checks that Motion.PingPong folds values on both sides of zero back into range: with length 1,
 * 1.5 becomes 0.5.
 */
namespace Greyhaul.Engine.Tests;

public class MotionTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(4.5f, 0.5f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(-1.5f, 0.5f)]
    public void A_ping_pong_stays_between_zero_and_its_length_on_either_side_of_zero(float value, float expected) =>
        Assert.Equal(expected, Motion.PingPong(value, 1), tolerance: 1e-5f);
}
