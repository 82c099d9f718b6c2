/*
 * Runs a seeded soak with four server kills; more than eight acknowledged saves are required, so
 * an idle run cannot pass.
 */
using Greyhaul.Testing;

namespace Greyhaul.Game.Tests.Account;

public sealed class ServerCrashTests
{
    [Fact]
    public void No_acknowledged_save_is_lost_when_the_server_is_killed_mid_save()
    {
        using var soak = new CrashSoak(seed: 7);
        soak.Run(kills: 4);
        Assert.True(soak.Acknowledged > 8, $"Only {soak.Acknowledged} saves went through between the kills.");
    }
}
