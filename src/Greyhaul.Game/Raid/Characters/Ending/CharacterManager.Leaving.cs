using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// Leaving the room: after the result, by giving up, or in flight.
public sealed partial class CharacterManager
{
    public void Leave(bool lossAllLoot)
    {
        if (IsInPlay) HideCharacter();
        Prefs.SetInt(RaidKeys.ShowInterstitial, Prefs.GetInt(RaidKeys.ShowInterstitial) + 1);
        Prefs.SetString(RaidKeys.Mine(RaidKeys.Room), "");
        roomMager?.StopAmbience();
        if (lossAllLoot && DataGame.IsGameScene())
        {
            lobbyInventory.Close();
            LossAllLoot();
            Database.instance.SaveAll();
        }
        Network.LeaveRoom();
    }

    /// <summary>Closing the window or losing the connection in a raid costs the carried gear, as dying does.</summary>
    private void WatchForFlight()
    {
        World.Closing += OnClosing;
        WhenDestroyed(() => World.Closing -= OnClosing);
        Network.Disconnected.Listen(this, _ =>
        {
            if (isOutput) return;
            lobbyInventory.Close();
            LossAllLoot();
        });

        void OnClosing()
        {
            if (IsInPlay) Leave(lossAllLoot: true);
        }
    }
}
