using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Lobby;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Lobby;

public sealed class LobbyScreenTests : LobbyTest
{
    [Fact]
    public void TheScreenFollowsTheProfileAndTheLoadout()
    {
        var ada = Game.Join().Having(money: 12_345, premium: 70);
        ada.Prefs.SetInt(RaidKeys.AddExperience, 650);
        ada.Restart();

        Assert.Equal(1, ada.Prefs.GetInt(RankSystem.PreferenceKey));
        Assert.Superset(new HashSet<string> { ada.Login, "12 345", "70", "150/700" }, ada.Texts.ToHashSet());
        Assert.NotNull(ada.Lobby.characterLobby.ActiveGunConnect);
        Assert.True(ada.Sees("Label.Ready"));

        ada.Do(ada.Inventory.LossAllLoot).Do(() => ServerConnect.ChandgeExperienceMethod(550)).Step();

        Assert.Equal(2, ada.Prefs.GetInt(RankSystem.PreferenceKey));
        Assert.Null(ada.Lobby.characterLobby.ActiveGunConnect);
        Assert.True(ada.Sees("Label.NoWeapon"));
    }

    [Fact]
    public void GoWithoutAGunSaysWhyItStays()
    {
        var ada = Game.Join();
        ada.Do(ada.Inventory.LossAllLoot).Pass(1).Click("Lobby.Go");
        Assert.True(ada.Pass(0.5f).Sees(App.GoUnarmed));
        Assert.False(ada.Ask(() => App.Instance.IsWaiting));
    }

    [Fact]
    public void SettingsAreStoredAndTheEditionKeepsItsLanguage()
    {
        var ada = Game.Join();
        var panel = ada.Lobby.PanelSetting;
        Assert.Equal((0.5f, 1), (ada.Prefs.GetFloat("MusicVolume"), ada.Prefs.GetInt("CustomBack")));

        ada.Click("settings").Click(panel.ToggleCustomBackground)
            .Drag(panel.MusicVolume.ScreenRect.Center, panel.MusicVolume.ScreenRect.Max)
            .Click(panel.FieldViewController)
            .Click(panel.TypeControlController).Click(panel.TypeControlController.Options[2])
            .Click(panel.LangController).Click("English");
        string hint = ada.Ask(() => LocalizationManager.Localize("Settings.LanguageKept", "中文"));
        Assert.Contains(hint, ada.Pass(3).Texts);
        Assert.False(ada.Lobby.characterLobby.Stage.Active);
        ada.Press(Key.Escape);
        Assert.True(ada.Lobby.characterLobby.Stage.Active);

        panel = ada.Restart().Lobby.PanelSetting;
        Assert.Equal((1, 0.5f, 2), (panel.MusicVolume.Value, panel.SoundVolume.Value, panel.TypeControlController.Value));
        Assert.Equal(0.5f, ada.Prefs.GetFloat("FieldView"), 0.02f);
        Assert.Equal((false, 2), (panel.ToggleCustomBackground.IsOn, panel.LangController.Value));
    }

    [Fact]
    public void ANewcomerMeetsOnePanelAtATimeAndIsOfferedTheTutorialOnce()
    {
        var ada = Arrive(Game.Launch());
        ada.Press(Key.Escape);
        Assert.Equal(["Privacy.Title"], OpenWindows(ada));
        ada.Click("Privacy.Accept");
        Assert.Equal(["Welcome.Title"], OpenWindows(ada));
        Assert.True(ada.Sees("Welcome.Tutorial"));
        ada.Click("Welcome.Skip");
        Assert.Empty(OpenWindows(ada));
        Assert.Equal("true", ada.Prefs.GetString(ConfirmPP.AcceptedKey));

        ada.Prefs.SetString("GAME_V", "0.9.0");
        Assert.Equal(["Welcome.Title"], OpenWindows(Arrive(ada.Relaunch())));
        Assert.False(ada.Sees("Welcome.Tutorial"));
        Assert.DoesNotContain("Welcome.Title", OpenWindows(Arrive(ada.Relaunch())));
    }

    [Fact]
    public void TheChosenMapIsWhereGoLeads()
    {
        var ada = Game.Join();
        ada.Click(SceneNames.Works).Until(() => ada.Lobby.Maps.ButtonGO.Interactable).Click("Lobby.Go");
        ada.Until(() => ada.World.Scenes.Active.Name != SceneNames.Menu);
        Assert.Equal(SceneNames.Works, ada.World.Scenes.Active.Name);
    }

    [Fact]
    public void TheExitPanelSignsOutOrQuitsWithoutAskingAgain()
    {
        var ada = Game.Join();
        ada.Click("exit").Click("Exit.SignOut").Step();
        Assert.True(ada.Sees("Login.Enter"));
        Assert.Equal("", ada.Login);

        var bo = Game.Join("Bo");
        bo.Profile.money = 40;
        bo.Click("exit").Click("Warnings.Quit").Step();
        Assert.True(bo.World.IsQuitRequested);
        Assert.Empty(bo.Shown<Window>());
        bo.Until(() => !bo.Database.HasDueSends);
        Assert.Equal(40, bo.SavedProfile().money);
    }

    [Theory]
    [InlineData(Languages.Chinese), InlineData(Languages.English), InlineData(Languages.Russian), InlineData(Languages.Korean)]
    public void EveryTextFits(string language)
    {
        var ada = Arrive(Game.Launch(prepare: machine => machine.Settings.Language = language));
        string[] tour =
        [
            "Privacy.Accept", "Welcome.Skip", SceneNames.Village, SceneNames.Works, "settings", "close", "exit", "close",
            "Profile.Title", "close", "Lobby.Shop", "Frost", "close", "Shop.GunSkins", "back", "Inventory.Title", "Clothes.Title",
        ];
        Assert.Empty(tour.SelectMany(name => ada.Click(name).Step().ClippedTexts).Distinct().ToList());
    }

    [Fact]
    public void TheRoomListSceneFollowsTheRooms()
    {
        var watcher = Game.Launch("Bo", machine => machine.Scene = SceneNames.RoomList);
        var ada = Game.Join();
        ada.Do(() => Network.Current.CreateRoom("7-Depot", App.LobbyName, 5)).Pass(1);
        Assert.Contains(
            "Count Of Rooms: 1\nCount Of Players: 2\nCount Of Players In Rooms: 1\n--- Rooms ---\n7-Depot 1/5\n", watcher.Texts);

        ada.Do(() => Network.Current.LeaveRoom()).Pass(1);
        Assert.DoesNotContain(watcher.Texts, text => text.Contains("7-Depot"));
    }
}
