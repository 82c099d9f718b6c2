using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

/// <summary>A mission's squad. Only the master can make bots, so only the master's own mission calls one up.</summary>
internal static class CharacterSet
{
    public static void Muster(MapSquad squad, RoomManager room)
    {
        if (!MissionsManager.IsUnderWay(squad.Mission)) return;
        foreach (var point in squad.PositionSpawn)
        {
            if (LoadoutOf(squad.FractionCharacter) is not { } pack
                || room.SpawnBot(point, pack, squad.FractionCharacter) is not { } bot) return;
            room.World.Log.Info(nameof(room.SpawnBot));
            bot.SetPatrolTarget(squad.PointsPatrol);
        }
    }

    private static PackCharacter? LoadoutOf(string fraction) => fraction switch
    {
        DeadInfo.Thugs => NPCSpawner.instance.GenerateThugsBot(),
        DeadInfo.Military => NPCSpawner.instance.GenerateMilitaryBot(),
        _ => null,
    };
}
