using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

/// <summary>Friends on real sockets through lines that are late, uneven, out of order and lossy.</summary>
public sealed class LinkTests : IDisposable
{
    private readonly TestGame game = new(realUdp: true) { KeepsRealTime = true };
    private readonly List<LossyProxy> proxies = [];

    public void Dispose()
    {
        game.Dispose();
        proxies.ForEach(proxy => proxy.Dispose());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.08, 0.02, 0.02)]
    [InlineData(0.2, 0.05, 0.05)]
    public void Friends_who_press_go_together_share_a_room(double delay, double jitter, double loss)
    {
        var (ada, bo) = (Join("Ada", delay, jitter, loss), Join("Bo", delay, jitter, loss));
        foreach (var player in (Player[])[ada, bo])
            player.Until(() => App.Instance.CanGo).Pass(0.3f).Click(SceneNames.Depot);
        ada.Do(() => App.Instance.OnStart());
        bo.Do(() => App.Instance.OnStart());
        ada.Until(() => ada.Ask(() => Network.Current.InRoom) && bo.Ask(() => Network.Current.InRoom), seconds: 10);
        Assert.Equal(ada.Ask(() => Network.Current.Room!.Name), bo.Ask(() => Network.Current.Room!.Name));
        Assert.Equal(2, ada.Pass(2 * (float)delay + 0.5f).Ask(() => Network.Current.Room!.PlayerCount));
    }

    [Fact]
    public void Nobody_is_hurt_before_the_start_countdown_ends()
    {
        var (ada, bo) = (Join("Ada", 0.08, 0.02, 0.02), Join("Bo", 0.08, 0.02, 0.02));
        ada.Go();
        bo.Go();
        foreach (var player in (Player[])[ada, bo])
            player.Until(() => player.Log.Any(entry => entry.Message == "The map is shown."), seconds: 40);
        bo.PutAt(ada.Avatar.Feet + new Vector2(1.5f, 0));
        float whole = Health(bo);

        // The gun fires by itself at an enemy in its sights, and the trigger is held as well.
        ada.AimAt(bo.Avatar.Node.Position).Hold(Key.MouseLeft);
        while (!bo.Ask(() => RoomManager.Instance!.IsStart))
        {
            ada.AimAt(bo.Avatar.Node.Position);
            Assert.Equal(whole, Health(bo));
        }
        ada.Until(() => Health(bo) < whole, seconds: 5);
    }

    private static float Health(Player player) =>
        player.Ask(() => player.Avatar.HealthHead + player.Avatar.HealthBody + player.Avatar.HealthLegs);

    private Player Join(string name, double delay, double jitter, double loss) =>
        game.Join(name, machine =>
        {
            var proxy = new LossyProxy(game.Server.RealtimeAddress, loss, delay, machine.Seed, jitter);
            proxies.Add(proxy);
            machine.Realtime = proxy;
        });
}
