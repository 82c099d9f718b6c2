/*
 * Plays two raids in a row on one seeded Soak, once plain and once harsh.
 */
namespace Greyhaul.Game.Tests.Raid;

public sealed class SoakTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_play_always_ends_in_a_working_lobby_with_the_right_gear(bool isHarsh)
    {
        using var soak = new Soak(seed: 1, isHarsh);
        soak.PlayRaid();
        soak.PlayRaid();
    }
}
