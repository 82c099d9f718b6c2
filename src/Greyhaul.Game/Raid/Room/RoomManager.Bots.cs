using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// Bots belong to the room. Their rules are the bots' own; these are the names by which others reach them.
public sealed partial class RoomManager
{
    private RoomBots Bots => field ??= new(this);

    public IEnumerable<BotModController> LivingBots => Bots.Living;

    /// <summary>Makes a bot on a point of the ground, as yet without a route. Null unless this client is the master.</summary>
    public BotModController? SpawnBot(Vector2 TargetSpawn, PackCharacter packCharacter, string fraction = "") =>
        Bots.Spawn(TargetSpawn, packCharacter, fraction);

    private void PrepareBots() => Bots.Prepare();

    private void SpawnBots() => Bots.SpawnAll();

    /// <summary>A bot has died. Every client waits, since any of them may be the master by then.</summary>
    private void RB() => After(Wait.RealSeconds(RoomBots.RespawnSeconds), RespawnBot);

    private void RespawnBot() => Bots.Respawn();
}
