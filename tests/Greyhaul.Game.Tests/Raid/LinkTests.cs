using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

/// <summary>
/// Friends on real sockets through lines that are late, uneven, out of order and lossy. They measure time, so they run alone.
/// </summary>
[Collection(nameof(LinkTests))]
[CollectionDefinition(nameof(LinkTests), DisableParallelization = true)]
[Trait("Timing", "Alone")]
public sealed class LinkTests : IDisposable
{
    private readonly TestGame game = new(realUdp: true) { KeepsRealTime = true };

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.08, 0.02, 0.02)]
    [InlineData(0.2, 0.05, 0.05)]
    public void Friends_who_press_go_together_share_a_room(double delay, double jitter, double loss)
    {
        var (ada, bo) = (game.JoinOverLine("Ada", delay, jitter, loss), game.JoinOverLine("Bo", delay, jitter, loss));
        foreach (var player in (Player[])[ada, bo])
            player.Until(() => App.Instance.CanGo).Pass(0.3f).Click(SceneNames.Depot);
        ada.Do(() => App.Instance.OnStart());
        bo.Do(() => App.Instance.OnStart());
        ada.Until(() => ada.Ask(() => Network.Current.InRoom) && bo.Ask(() => Network.Current.InRoom), seconds: 10);
        Assert.Equal(ada.Ask(() => Network.Current.Room!.Name), bo.Ask(() => Network.Current.Room!.Name));
        Assert.Equal(2, ada.Pass(2 * (float)delay + 0.5f).Ask(() => Network.Current.Room!.PlayerCount));
    }

    [Fact]
    public void Another_player_is_drawn_walking_smoothly_and_no_later_than_the_line_makes_it()
    {
        var (delay, jitter, loss) = (0.2, 0.05, 0.05);
        var players = game.StartRaid([game.JoinOverLine("Ada", delay, jitter, loss), game.JoinOverLine("Bo", delay, jitter, loss)]);
        var sight = RemoteSight.Watch(players[0], players[1], seconds: 15);
        Assert.True(sight.Lags.Count > 300, $"The copy moved in only {sight.Lags.Count} frames.");
        Assert.Equal(0, sight.Strays);
        // Lateness against the slowest the line gets; the odd frame of a busy machine may run a little later still.
        double most = delay + jitter + 0.1;
        Assert.InRange(sight.Lags.Order().ElementAt(sight.Lags.Count * 99 / 100), 0, most);
        Assert.InRange(sight.Lags.Max(), 0, most + 0.05);
        Assert.InRange(sight.LongestFreeze, 0, 0.15);
    }

    [Fact]
    public void Nobody_is_hurt_before_the_start_countdown_ends()
    {
        var (ada, bo) = (game.JoinOverLine("Ada", 0.08, 0.02, 0.02), game.JoinOverLine("Bo", 0.08, 0.02, 0.02));
        ada.Go();
        bo.Go();
        // The countdown is streamed, so it may show before the master's call that puts each avatar on its spawn point comes,
        // and that call would undo a move made earlier. The controls come on with it.
        foreach (var player in (Player[])[ada, bo])
            player.Until(() => CharacterManager.Own?.characterControll?.InputActive == true, seconds: 40);
        bo.PutAt(ada.Avatar.Feet + new Vector2(1.5f, 0));
        float whole = Health(bo);

        // The trigger is held, and the gun would fire by itself at an enemy in its sights as well.
        ada.AimAt(bo.Avatar.Node.Position).Hold(Key.MouseLeft);
        while (!bo.Ask(() => RoomManager.Instance!.IsStart))
        {
            ada.AimAt(bo.Avatar.Node.Position);
            Assert.Equal(whole, Health(bo));
        }

        // Once it has begun, the gun alone hurts.
        ada.Release(Key.MouseLeft).Do(() =>
        {
            if (ada.Avatar.ActiveGun?.Magazine is { } magazine) magazine.CountBullets = magazine.Capacity;
        });
        for (int frame = 0; frame < 300 && Health(bo) == whole; frame++) ada.AimAt(bo.Avatar.Node.Position);
        Assert.True(Health(bo) < whole);
    }

    private static float Health(Player player) =>
        player.Ask(() => player.Avatar.HealthHead + player.Avatar.HealthBody + player.Avatar.HealthLegs);
}
