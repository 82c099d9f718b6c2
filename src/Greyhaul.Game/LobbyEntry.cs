using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Lobby;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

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

        App.Instance.JoinLobby();
        RaidKeys.TakeFromDevice(Prefs);
        ApplyRaidExperience();
        ShowDueAdvert();
        menu.PanelLobby.Active = true;

        var lobby = (Lobby.Lobby)menu.PanelLobby;
        lobby.SetNameUser(Database.GetLoginUser());
        ChatGame.Connect(Database.GetLoginUser());

        bool isInventoryNew = Database.instance.GetValueInventoryJSON() == "";
        var inventory = LobbyInventory.Create();
        if (!inventory.IsInit) inventory.Init();
        SettleUnfinishedRaid(inventory);

        lobby.ShowCharacter();
        lobby.SetMoneyUser();
        lobby.SetValueExperienceToUI();

        SkillsManager.Instance.Init();
        SkinManager.Init();
        SkinGunManager.Init();

        World.Current.Require<SupportCases>(nameof(LobbyEntry)).CheckAds();
        TakeFromDevice();
        MissionsManager.SetActiveMission();

        menu.PanelLobby.Show();
        World.Current.Log.Info("The lobby is open.");
        AbsenceTimer.Init();
        bool isNewcomer = !Database.instance.CurrentPlayerValues!.kitStart;
        if (isNewcomer || isInventoryNew) Database.instance.AsOneSave(() => WelcomeNewcomer(inventory));
        lobby.Greet(isNewcomer);
        if (!isNewcomer) lobby.AfterGreeting(PanelDailyReward.Init);
    }

    /// <summary>Older versions kept these on the device, where they outlived a sign-out and reached other accounts.</summary>
    private static void TakeFromDevice()
    {
        MissionsManager.TakeFromDevice();
        Delivery.TakeFromDevice();
        ModuleUpgrade.TakeFromDevice();
    }

    private static void ApplyRaidExperience()
    {
        if (Prefs.GetInt(RaidKeys.Mine(RaidKeys.AddExperience)) is not (> 0 and var earned)) return;
        ServerConnect.ChandgeExperienceMethod(earned);
        Prefs.SetInt(RaidKeys.Mine(RaidKeys.AddExperience), 0);
    }

    private static void ShowDueAdvert()
    {
        if (Prefs.GetInt(RaidKeys.ShowInterstitial) <= 0) return;
        if (UPDManager.IsChina()) ZorvantaSDKDemo.GetInstance().InterstitialAd();
        else AdMobManager.ShowCacheInterstitial();
        Prefs.SetInt(RaidKeys.ShowInterstitial, 0);
    }

    private static void SettleUnfinishedRaid(LobbyInventory inventory)
    {
        if (Prefs.GetString(RaidKeys.Mine(RaidKeys.Room)) == "") return;
        inventory.LossAllLoot();
        Prefs.SetString(RaidKeys.Mine(RaidKeys.Room), "");
    }

    /// <summary>The kit and its flag are in different records, and a crash may have let only one reach the server.</summary>
    private static void WelcomeNewcomer(LobbyInventory inventory)
    {
        Database.instance.SetValueKitStart(true);
        if (!LobbyInventory.ItemsIn([inventory.StorageTetris, .. inventory.OwnGrids]).Any()) DataGame.SaveStartValuePlayer();
    }
}
