using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Raid;

namespace Greyhaul.Testing;

/// <summary>
/// Five players who go on short raids among bots and press whatever comes to mind. Any exception fails a raid, and so does a
/// player who doesn't get back to a working lobby with the gear that the rules give them.
/// </summary>
public sealed class Soak : IDisposable
{
    private const int PlayFrames = 15 * 60;

    /// <summary>The longest cut of a link, well short of the time for which a raid keeps a seat.</summary>
    private const int LongestCutFrames = 12 * 60;
    private const double Delay = 0.15, Loss = 0.1;
    private const string SpareGun = "G.kestrel.kestrel_30.30....";

    private static readonly Key[] Keys =
        [Key.W, Key.A, Key.S, Key.D, Key.R, Key.Q, Key.F, Key.Tab, Key.D1, Key.D2, Key.Escape, Key.MouseLeft, Key.MouseLeft];

    private readonly TestGame game;
    private readonly Dictionary<Machine, LossyProxy> proxies = [];
    private readonly Dictionary<Player, int> cutUntil = [];
    private readonly Random dice;
    private readonly bool isHarsh;

    /// <param name="isHarsh">
    /// Every link is 150 ms late, and players are killed or their links cut at random, masters included. A cut is shorter
    /// than a raid keeps the seat, so a player who is cut off comes back with what they carry.
    /// </param>
    /// <param name="isLossy">The links are real sockets, late and losing every tenth packet each way. Raids take real
    /// time.</param>
    public Soak(int seed, bool isHarsh, bool isLossy = false)
    {
        (dice, this.isHarsh, game) = (new(seed), isHarsh, new(realUdp: isLossy) { KeepsRealTime = isLossy });
        for (int i = 0; i < App.RoomPlayersCount; i++)
        {
            game.Join($"Player{i}", machine =>
            {
                machine.Seed = dice.Next();
                if (isLossy) machine.Realtime = proxies[machine] = new(game.Server.RealtimeAddress, Loss, Delay, machine.Seed);
                else if (isHarsh) machine.Cable.Delay = Delay;
            });
        }
    }

    public void Dispose()
    {
        game.Dispose();
        foreach (var proxy in proxies.Values) proxy.Dispose();
    }

    public void PlayRaid()
    {
        var players = game.Players;
        string map = dice.Pick(SceneNames.RaidMaps);
        foreach (var player in players) Prepare(player).Go(map, bots: true);
        foreach (var player in players) player.Until(() => player.IsInRaid);
        // Close together and among the bots, so that they meet, shoot and loot.
        var meeting = dice.Pick(players[0].AwaitRaid().Room.Map.PatrolPoints);
        foreach (var player in players.Where(_ => dice.Next(2) == 0)) player.PutAtOnce(meeting);

        for (int frame = 0; frame < PlayFrames; frame++)
        {
            foreach (var player in players.Where(player => player.IsInRaid)) Fidget(player, frame);
            foreach (var (player, _) in cutUntil.Where(cut => cut.Value <= frame).ToList()) Mend(player);
            game.Step();
        }
        foreach (var player in cutUntil.Keys.ToList()) Mend(player);
        foreach (var player in players) Array.ForEach(Keys, key => player.World.Input.FeedKey(key, false));
        foreach (var (place, player) in players.Index().Where(entry => entry.Item.IsInRaid))
            player.PutAtOnce(player.Room.Map.Exits[0].At + new Vector2(place - 2, 0));
        players[0].Until(() => players.All(player => player.World.Find<RoomManager>() is null)).Pass(1);
        foreach (var player in players) Settle(player);
    }

    private static Player Prepare(Player player)
    {
        if (!player.Inventory.HasWeapon) player.Put(player.Inventory.ItemGunTetris, SpareGun);
        return player;
    }

    private static void Settle(Player player)
    {
        string[] due = player.Ask(() => InfoRaid.active is { IsOut: true }) ? Gear(player) : [];
        player.ToLobby().Until(() => Network.Current.InLobby);
        if (!Gear(player).SequenceEqual(due) || player.Inventory.ItemProtectCaseTetris.Held is null)
            throw new InvalidOperationException(
                $"{player.Login} has [{string.Join(", ", Gear(player))}], not [{string.Join(", ", due)}].");
        player.ClearLog();
    }

    /// <summary>What is worn or in the pockets, but for the protected case.</summary>
    private static string[] Gear(Player player)
    {
        var inventory = player.Inventory;
        var grids = inventory.Slots.Concat(inventory.Pockets).Except([inventory.ItemProtectCaseTetris]);
        return [.. LobbyInventory.ItemsIn(grids).Select(item => item.Name)];
    }

    private void Fidget(Player player, int frame)
    {
        var input = player.World.Input;
        if (dice.Next(6) == 0) input.FeedPointer(player.World.Display.Size * new Vector2(dice.NextSingle(), dice.NextSingle()));
        if (dice.Next(4) == 0) input.FeedKey(dice.Pick(Keys), isDown: dice.Next(2) == 0);
        if (!isHarsh || dice.Next(2 * PlayFrames) != 0 || cutUntil.ContainsKey(player)) return;
        if (dice.Next(2) != 0)
        {
            player.Kill().Relaunch();
            return;
        }
        cutUntil[player] = frame + dice.Next(LongestCutFrames);
        if (proxies.TryGetValue(player.Machine, out var proxy))
        {
            proxy.IsDown = true;
            return;
        }
        player.Machine.Cable.IsReachable = false;
        player.Machine.Cable.Cut();
    }

    private void Mend(Player player)
    {
        cutUntil.Remove(player);
        if (proxies.TryGetValue(player.Machine, out var proxy)) proxy.IsDown = false;
        else player.Machine.Cable.IsReachable = true;
    }
}
