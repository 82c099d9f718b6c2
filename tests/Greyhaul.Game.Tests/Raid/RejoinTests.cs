using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Raid;
using Greyhaul.Netplay;
using Greyhaul.Server;
using Player = Greyhaul.Testing.Player;

namespace Greyhaul.Game.Tests.Raid;

/// <summary>Raids over real sockets, with one player's line to the server going dead for a while.</summary>
public sealed class RejoinTests : RaidOverSockets
{

    /// <param name="tokenSeconds">
    /// The life of an access token. A short one has run out by the time the link is back, and the room won't take it.
    /// </param>
    [Theory]
    [InlineData(5, 3600)]
    [InlineData(30, 3600)]
    [InlineData(30, 20)]
    public void A_player_cut_off_for_less_than_a_minute_is_back_in_the_raid_with_everything(int seconds, int tokenSeconds)
    {
        var (ada, bo, line) = RaidOfTwo(ServerOptions.Throwaway with { TokenLifetime = TimeSpan.FromSeconds(tokenSeconds) });
        var (gear, feet) = (Gear(bo), bo.Avatar.Feet);

        line.IsDown = true;
        double cut = bo.World.Clock.RealNow, end = cut + seconds;
        double? warned = null;
        while (bo.World.Clock.RealNow < end)
        {
            // Once warned, the player can't walk away from where the others see them stand.
            warned ??= bo.Sees("Hud.LinkLost") ? bo.World.Clock.RealNow : null;
            bo.Steer(warned is null ? Vector2.Zero : Vector2.UnitY);
            Assert.Equal(feet, bo.Avatar.Feet, new Near(0.05f));
            Assert.Equal(feet, AsSeenBy(ada, bo), new Near(0.05f));
        }
        Assert.InRange(warned.GetValueOrDefault(end) - cut, 0, 2.5);

        line.IsDown = false;
        bo.Steer(Vector2.Zero).Until(() => !Network.Current.IsLinkFailing, seconds: 15).Step();
        Assert.True(bo.Sees("Hud.LinkBack"));
        Assert.True(bo.IsInRaid);
        Assert.Equal(gear, Gear(bo));
        Assert.Equal(2, ada.World.All<CharacterManager>().Count());

        // Back, the player walks and is seen to.
        for (int frame = 0; frame < 40; frame++) bo.Steer(-Vector2.UnitY);
        bo.Steer(Vector2.Zero).Pass(1);
        Assert.NotEqual(feet, bo.Avatar.Feet, new Near(0.5f));
        Assert.Equal(bo.Avatar.Feet, AsSeenBy(ada, bo), new Near(0.1f));
        Assert.False(bo.Pass(3).Sees("Hud.LinkBack"));
    }

    [Fact]
    public void A_player_cut_off_longer_than_the_seat_is_kept_loses_the_gear_and_the_others_go_on()
    {
        var (ada, bo, line) = RaidOfTwo(ServerOptions.Throwaway with { SeatTime = TimeSpan.FromSeconds(3) });
        line.IsDown = true;
        ada.Until(() => ada.World.All<CharacterManager>().Count() == 1, seconds: 25);
        Assert.True(ada.IsInRaid);

        line.IsDown = false;
        bo.Until(() => bo.World.Find<RoomManager>() is null, seconds: 15).Pass(1);
        bo.ToLobby().Until(() => Network.Current.InLobby);
        Assert.False(bo.Carries("kestrel"));
        Assert.True(bo.Inventory.ItemProtectCaseTetris.Held is not null);
    }
}

/// <summary>The start of a raid over real sockets, with a client in the room that never makes its avatar.</summary>
public sealed class AvatarWaitTests : RaidOverSockets
{
    [Fact]
    public void A_client_that_never_makes_its_avatar_does_not_hold_the_start_up()
    {
        var game = Game(ServerOptions.Throwaway);
        var (ada, bo) = (game.Join("Ada"), game.Join("Bo"));
        ada.Go();
        string room = ada.Ask(() => Network.Current.Room!.Name);

        // Signed in as Bo and in the room, but it never follows the map nor makes anything.
        var silent = new RoomClient();
        Ending(silent);
        string version = ada.Ask(() => Network.Current.GameVersion);
        silent.Connect(game.Server.RealtimeEndpoint, version, "Greyhaul", bo.Machine.Credentials[CredentialStore.AccessToken]);
        ada.Until(() =>
        {
            silent.Poll();
            if (silent.State == ClientState.Connected) silent.JoinRoom(room);
            return ada.Ask(() => Network.Current.Room!.PlayerCount) == 2;
        });

        double start = ada.World.Clock.Now;
        ada.Until(() => RoomManager.Instance is { IsStart: true }, seconds: 60);
        Assert.InRange(ada.World.Clock.Now - start, RoomManager.AvatarWaitSeconds, 60);
        Assert.True(ada.IsInRaid);
    }
}

/// <summary>Games whose rooms and chat go through real sockets and take real time, ended with the test.</summary>
public abstract class RaidOverSockets : IDisposable
{
    private readonly List<IDisposable> ends = [];

    public void Dispose()
    {
        Enumerable.Reverse(ends).ToList().ForEach(end => end.Dispose());
        GC.SuppressFinalize(this);
    }

    protected void Ending(IDisposable end) => ends.Add(end);

    protected static Vector2 AsSeenBy(Player viewer, Player seen) => viewer.Ask(() =>
        viewer.World.All<CharacterManager>().Single(character => character.NickName == seen.Login).Feet);

    protected static string[] Gear(Player player)
    {
        var inventory = player.Inventory;
        return [.. LobbyInventory.ItemsIn(inventory.Slots.Concat(inventory.Pockets)).Select(item => $"{item.Name}")];
    }

    protected TestGame Game(ServerOptions options)
    {
        var game = new TestGame(realUdp: true, options with { Payments = true }) { KeepsRealTime = true };
        ends.Add(game);
        return game;
    }

    protected (Player Ada, Player Bo, LossyProxy Line) RaidOfTwo(ServerOptions options)
    {
        var game = Game(options);
        var line = new LossyProxy(game.Server.RealtimeAddress, loss: 0, delaySeconds: 0, seed: 1);
        ends.Add(line);
        var players = game.StartRaid([game.Join("Ada"), game.Join("Bo", machine => machine.Realtime = line)]);
        return (players[0], players[1], line);
    }
}
