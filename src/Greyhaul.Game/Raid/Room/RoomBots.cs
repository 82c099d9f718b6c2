using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>A room's bots: the master makes them, replaces the dead, and passes them on to the next master.</summary>
internal sealed class RoomBots(RoomManager room)
{
    public const float RespawnSeconds = 55;

    private World World => room.World;
    private MapData Map => room.Map;
    private Network Network => field ??= World.Service<Network>();

    public IEnumerable<BotModController> Living => World.All<BotModController>().Where(bot => !bot.Character.IsDead);

    /// <summary>Makes a bot on a point of the ground, as yet without a route. Null unless this client is the master.</summary>
    public BotModController? Spawn(Vector2 at, PackCharacter pack, string fraction)
    {
        if (Network.InstantiateRoomObject(BotModController.Template, MapData.Standing(at)) is not { } node) return null;
        var bot = node.Get<BotModController>()!;

        // The dead keep their place in the scene, and so their names.
        var taken = World.All<CharacterManager>().Select(character => character.NickName).ToHashSet();
        bot.Character.NickName = NPCSpawner.instance.DrawName(taken);
        bot.Character.Fraction = fraction;
        bot.Character.Wear(pack);
        bot.TakeControl();
        return bot;
    }

    /// <summary>On every client, as the map starts.</summary>
    public void Prepare()
    {
        Network.MasterSwitched.Listen(room, _ => TakeOver());
        foreach (var squad in Map.Squads) CharacterSet.Muster(squad, room);
    }

    /// <summary>On the master, as the countdown ends.</summary>
    public void SpawnAll()
    {
        foreach (var point in Map.BotsSpawn) SpawnRoaming(point);
    }

    /// <summary>At most one bot in place of a dead one, where no player is near, while few are left.</summary>
    public void Respawn()
    {
        if (!Network.IsMaster || Living.Count() > Map.CountBotForRespawn) return;
        Vector2[] players = [.. room.Avatars().Where(avatar => avatar.IsInPlay).Select(avatar => avatar.Feet)];
        foreach (var point in Map.BotsSpawn.Where(IsOutOfReach).Take(1)) SpawnRoaming(point);

        bool IsOutOfReach(Vector2 point) => players.All(player => Vector2.Distance(player, point) >= Map.DistanceRespawnBot);
    }

    private void SpawnRoaming(Vector2 point) => Spawn(point, NPCSpawner.instance.GenerateBot(), "")?.SetPatrolTarget();

    private void TakeOver()
    {
        if (!Network.IsMaster) return;
        foreach (var bot in Living)
        {
            bot.TakeControl();
            bot.SetPatrolTarget();
        }
    }
}
