using Greyhaul.Game.Core;
using Greyhaul.Game.Tests.Raid;
using Greyhaul.Server;
using Greyhaul.Testing;

namespace Greyhaul.Game.Tests.Account;

/// <summary>A server that dies says no goodbye: the lobby hears nothing more, and must tell the player all the same.</summary>
public sealed class SilentServerTests : RaidOverSockets
{
    [Fact]
    public void A_server_that_falls_silent_is_told_within_seconds_and_the_word_goes_when_it_answers_again()
    {
        var game = Game(ServerOptions.Throwaway);
        var line = new LossyProxy(game.Server.RealtimeAddress, loss: 0, delaySeconds: 0, seed: 1);
        Ending(line);
        var ada = game.Join("Ada", machine => machine.Realtime = line);
        ada.Pass(2);
        Assert.False(ada.Sees(TroubleNotice.ServerLost));

        line.IsDown = true;
        double silent = ada.World.Clock.RealNow;
        ada.Until(() => ada.Sees(TroubleNotice.ServerLost), seconds: 10);
        Assert.InRange(ada.World.Clock.RealNow - silent, 0, 4);

        line.IsDown = false;
        ada.Until(() => !ada.Sees(TroubleNotice.ServerLost), seconds: 30);
    }
}
