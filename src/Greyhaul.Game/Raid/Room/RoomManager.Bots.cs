using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// Bots belong to the room: the master makes them, replaces the dead, and passes them on to the next master.
public sealed partial class RoomManager
{
    private const float RespawnSeconds = 55;

    public IEnumerable<BotModController> LivingBots => World.All<BotModController>().Where(bot => !bot.Character.IsDead);

    /// <summary>Makes a bot on a point of the ground, as yet without a route. Null unless this client is the master.</summary>
    public BotModController? SpawnBot(Vector2 TargetSpawn, PackCharacter packCharacter, string fraction = "")
    {
        if (Network.InstantiateRoomObject(BotModController.Template, MapData.Standing(TargetSpawn)) is not { } node) return null;
        var bot = node.Get<BotModController>()!;

        // The dead keep their place in the scene, and so their names.
        var taken = World.All<CharacterManager>().Select(character => character.NickName).ToHashSet();
        bot.Character.NickName = NPCSpawner.instance.DrawName(taken);
        bot.Character.Fraction = fraction;
        bot.Character.Wear(packCharacter);
        bot.TakeControl();
        return bot;
    }

    /// <summary>On every client, as the map starts.</summary>
    private void PrepareBots()
    {
        Network.MasterSwitched.Listen(this, _ => TakeOverBots());
        foreach (var squad in Map.Squads) CharacterSet.Muster(squad, this);
    }

    /// <summary>On the master, as the countdown ends.</summary>
    private void SpawnBots()
    {
        foreach (var point in Map.BotsSpawn) SpawnRoamingBot(point);
    }

    private void SpawnRoamingBot(Vector2 point) => SpawnBot(point, NPCSpawner.instance.GenerateBot())?.SetPatrolTarget();

    /// <summary>A bot has died. Every client waits, since any of them may be the master by then.</summary>
    private void RB() => After(Wait.RealSeconds(RespawnSeconds), RespawnBot);

    private void RespawnBot()
    {
        if (!Network.IsMaster || LivingBots.Count() > Map.CountBotForRespawn) return;
        Vector2[] players = [.. Avatars().Where(avatar => avatar.IsInPlay).Select(avatar => avatar.Feet)];
        foreach (var point in Map.BotsSpawn.Where(IsOutOfReach).Take(1)) SpawnRoamingBot(point);

        bool IsOutOfReach(Vector2 point) => players.All(player => Vector2.Distance(player, point) >= Map.DistanceRespawnBot);
    }

    private void TakeOverBots()
    {
        if (!Network.IsMaster) return;
        foreach (var bot in LivingBots)
        {
            bot.TakeControl();
            bot.SetPatrolTarget();
        }
    }
}
