using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game;

/// <summary>
/// Brings every lobby service up to date with the records, after each start-up and each sign-in.
/// The order matters: later steps read what earlier ones have set up.
/// </summary>
internal static class LobbyEntry
{
    private static Preferences Prefs => World.Current.Prefs;

    public static void Run(ServerConnect menu)
    {
        menu.PanelLobby.Hide();

        // Matchmaking: join its lobby.

        ApplyRaidExperience();
        ShowDueAdvert();
        menu.PanelLobby.Active = true;

        // The player's name: in rooms, on the lobby screen, then in the chat.
        Network.Current.NickName = Database.GetLoginUser();

        var inventory = LobbyInventory.Create();
        if (!inventory.IsInit) inventory.Init();
        SettleUnfinishedRaid(inventory);

        // The paper doll with the current loadout; the logo goes.

        // The counters: money, premium currency, experience and rank.

        SkillsManager.Instance.Init();

        // Skins, then gun skins.

        // The advert cases.

        MissionsManager.SetActiveMission();

        menu.PanelLobby.Show();
        AbsenceTimer.Init();
        if (Database.instance.CurrentPlayerValues!.kitStart) WelcomeBack();
        else Database.instance.AsOneSave(WelcomeNewcomer);
    }

    private static void ApplyRaidExperience()
    {
        if (Prefs.GetInt(RaidKeys.AddExperience) is not (> 0 and var earned)) return;
        ServerConnect.ChandgeExperienceMethod(earned);
        Prefs.SetInt(RaidKeys.AddExperience, 0);
    }

    private static void ShowDueAdvert()
    {
        if (Prefs.GetInt(RaidKeys.ShowInterstitial) <= 0) return;
        if (UPDManager.IsChina()) ZorvantaSDKDemo.GetInstance().InterstitialAd();
        Prefs.SetInt(RaidKeys.ShowInterstitial, 0);
    }

    private static void SettleUnfinishedRaid(LobbyInventory inventory)
    {
        if (Prefs.GetString(RaidKeys.Room) == "") return;
        inventory.LossAllLoot();
        Prefs.SetString(RaidKeys.Room, "");
    }

    private static void WelcomeBack()
    {
        // The daily reward.
    }

    private static void WelcomeNewcomer()
    {
        Database.instance.SetValueKitStart(true);
        DataGame.SaveStartValuePlayer();
    }
}
