using Greyhaul.Game.Economy;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Raid;

/// <summary>Players send their log when something goes wrong, so an error line has to mean one.</summary>
public sealed class ErrorLogTests
{
    [Fact]
    public void Joining_a_fraction_and_a_raid_among_bots_logs_no_error()
    {
        using var game = new TestGame();
        var ada = game.Join().Having(money: 5000);
        ada.Do(() => FractionDeals.JoinToFraction(ada.World.Assets.Load<Fraction>("linemen")));
        Assert.Equal("linemen", ada.Ask(() => Membership.Joined?.AssetName));

        game.StartRaid([ada], bots: true);
        ada.Pass(40);

        Assert.Contains(ada.Log, entry => entry.Message is "ENTER" or "EXIT");
        Assert.DoesNotContain(ada.Log, entry => entry.Kind >= LogKind.Error);
    }
}
