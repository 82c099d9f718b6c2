/*
 * Turns a ring on the ground into a raid exit: stepping in reports the find to the missions and
 * starts the avatar's countdown, and stepping out stops it.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

/// <summary>An exit zone: a player who stands in it long enough leaves the raid alive.</summary>
public sealed class Output(float timerOutput, int index) : Component
{
    public static void Place(MapExit exit, int index)
    {
        var zone = AvatarZone.PlaceRing(exit.At, exit.Size);
        var output = zone.Node.Add(new Output(exit.TimerOutput, index));
        zone.Entered += output.OnEntered;
        zone.Left += avatar => avatar.StopCountdown();
    }

    private void OnEntered(CharacterManager avatar)
    {
        // The load is checked on entry alone, so an avatar turned away reports no find and must
        // enter again.
        if (Require<LobbyInventory>().MaxBove())
        {
            PanelSmallInfo.Say("SmallInfo.Weight");
            return;
        }
        MissionsManager.EventTask(MissionEvents.FindExit(index));
        avatar.StartCountdown(timerOutput, index);
    }
}
