/*
 * Plays through the lobby as a user would, clicking by name and reading the texts on screen.
 * Game.Join brings a player straight into the lobby, while Launch with Arrive goes through the
 * first start. Do and Ask run code on behalf of a player, and Step, Pass and Until let the game
 * move on before the result is checked. Restart and Relaunch show which choices outlive a session,
 * mostly through the stored preferences.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Lobby;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Lobby;

public sealed class LobbyScreenTests : LobbyTest
{
    [Fact]
    public void The_screen_follows_the_profile_and_the_loadout()
    {
        var ada = Game.Join().Having(money: 12_345, premium: 70);
        // The experience waits in the preferences and only counts after the restart below.
        ada.Prefs.SetInt(RaidKeys.AddExperience, 650);
        ada.Restart();

        Assert.Equal(1, ada.Prefs.GetInt(RankSystem.PreferenceKey));
        Assert.Superset(new HashSet<string> { ada.Login, "12 345", "70", "150/700" }, ada.Texts.ToHashSet());
        Assert.NotNull(ada.Lobby.characterLobby.ActiveGunConnect);
        Assert.True(ada.Sees("Label.Ready"));

        // The bar stands at 150/700, so 550 more reaches 700 exactly, and reaching the threshold
        // is enough for the next rank.
        ada.Do(ada.Inventory.LossAllLoot).Do(() => ServerConnect.ChandgeExperienceMethod(550)).Step();

        Assert.Equal(2, ada.Prefs.GetInt(RankSystem.PreferenceKey));
        Assert.Null(ada.Lobby.characterLobby.ActiveGunConnect);
        Assert.True(ada.Sees("Label.NoWeapon"));
    }

    [Fact]
    public void Go_without_a_gun_says_why_it_stays()
    {
        var ada = Game.Join();
        ada.Do(ada.Inventory.LossAllLoot).Pass(1).Click("Lobby.Go");
        Assert.True(ada.Pass(0.5f).Sees(App.GoUnarmed));
        // The message alone is not proof; the player must also not have started waiting for a
        // raid.
        Assert.False(ada.Ask(() => App.Instance.IsWaiting));
    }

    [Fact]
    public void Settings_are_stored_and_the_edition_keeps_its_language()
    {
        var ada = Game.Join();
        var panel = ada.Lobby.PanelSetting;
        Assert.Equal((0.5f, 1), (ada.Prefs.GetFloat("MusicVolume"), ada.Prefs.GetInt("CustomBack")));

        // Dragging from the centre to the far corner takes the music volume from 0.5 to 1, while a
        // plain click on the field of view slider sets it to about the middle.
        ada.Click("settings").Click(panel.ToggleCustomBackground)
            .Drag(panel.MusicVolume.ScreenRect.Center, panel.MusicVolume.ScreenRect.Max)
            .Click(panel.FieldViewController)
            .Click(panel.TypeControlController).Click(panel.TypeControlController.Options[2])
            .Click(panel.LangController).Click("English");
        // Choosing English is answered with a hint naming the kept language, and the selector
        // still shows its old value 2 after the restart.
        string hint = ada.Ask(() => LocalizationManager.Localize("Settings.LanguageKept", "中文"));
        Assert.Contains(hint, ada.Pass(3).Texts);
        // The character stage is switched off while the settings are open, and closing them with
        // Escape must bring it back.
        Assert.False(ada.Lobby.characterLobby.Stage.Active);
        ada.Press(Key.Escape);
        Assert.True(ada.Lobby.characterLobby.Stage.Active);

        // The panel is fetched again after the restart, so the values come from the stored
        // settings and not from the controls just used.
        panel = ada.Restart().Lobby.PanelSetting;
        Assert.Equal((1, 0.5f, 2), (panel.MusicVolume.Value, panel.SoundVolume.Value, panel.TypeControlController.Value));
        Assert.Equal(0.5f, ada.Prefs.GetFloat("FieldView"), 0.02f);
        Assert.Equal((false, 2), (panel.ToggleCustomBackground.IsOn, panel.LangController.Value));
    }

    [Fact]
    public void A_newcomer_meets_one_panel_at_a_time_and_is_offered_the_tutorial_once()
    {
        var ada = Arrive(Game.Launch());
        // Escape must not get a newcomer past the privacy panel, and the welcome panel has to wait
        // behind it.
        ada.Press(Key.Escape);
        Assert.Equal(["Privacy.Title"], OpenWindows(ada));
        ada.Click("Privacy.Accept");
        Assert.Equal(["Welcome.Title"], OpenWindows(ada));
        Assert.True(ada.Sees("Welcome.Tutorial"));
        ada.Click("Welcome.Skip");
        Assert.Empty(OpenWindows(ada));
        Assert.Equal("true", ada.Prefs.GetString(ConfirmPP.AcceptedKey));

        // An older stored version brings the welcome panel back, but without the tutorial. The
        // launch after that shows no welcome, so the version must have been updated in between.
        ada.Prefs.SetString("GAME_V", "0.9.0");
        Assert.Equal(["Welcome.Title"], OpenWindows(Arrive(ada.Relaunch())));
        Assert.False(ada.Sees("Welcome.Tutorial"));
        Assert.DoesNotContain("Welcome.Title", OpenWindows(Arrive(ada.Relaunch())));
    }

    [Fact]
    public void The_chosen_map_is_where_go_leads()
    {
        var ada = Game.Join();
        // Go can be pressed only once its button is interactable, so the click has to wait after
        // the map is chosen.
        ada.Click(SceneNames.Works).Until(() => ada.Lobby.Maps.ButtonGO.Interactable).Click("Lobby.Go");
        ada.Until(() => ada.World.Scenes.Active.Name != SceneNames.Menu);
        Assert.Equal(SceneNames.Works, ada.World.Scenes.Active.Name);
    }

    [Fact]
    public void The_exit_panel_signs_out_or_quits_without_asking_again()
    {
        var ada = Game.Join();
        ada.Click("exit").Click("Exit.SignOut").Step();
        Assert.True(ada.Sees("Login.Enter"));
        Assert.Equal("", ada.Login);

        var bo = Game.Join("Bo");
        // This change is made just before quitting, so finding 40 in the saved profile shows that
        // quitting does not lose it.
        bo.Profile.money = 40;
        bo.Click("exit").Click("Warnings.Quit").Step();
        Assert.True(bo.World.IsQuitRequested);
        Assert.Empty(bo.Shown<Window>());
        // Saving goes on after the quit request, so the profile is read only when no sends are
        // due.
        bo.Until(() => !bo.Database.HasDueSends);
        Assert.Equal(40, bo.SavedProfile().money);
    }

    [Theory]
    [InlineData(Languages.Chinese), InlineData(Languages.English), InlineData(Languages.Russian), InlineData(Languages.Korean)]
    public void Every_text_fits(string language)
    {
        var ada = Arrive(Game.Launch(prepare: machine => machine.Settings.Language = language));
        // The order matters, since each name must be on screen when its turn comes: an opened
        // panel is closed or left before the next is clicked.
        string[] tour =
        [
            "Privacy.Accept", "Welcome.Skip", SceneNames.Village, SceneNames.Works, "settings", "close", "exit", "close",
            "Profile.Title", "close", "Lobby.Shop", "Frost", "close", "Shop.GunSkins", "back", "Inventory.Title", "Clothes.Title",
        ];
        // ToList runs the lazy query once; if the assertion went through the query itself again,
        // it would repeat the clicks.
        Assert.Empty(tour.SelectMany(name => ada.Click(name).Step().ClippedTexts).Distinct().ToList());
    }

    [Fact]
    public void The_room_list_scene_follows_the_rooms()
    {
        var watcher = Game.Launch("Bo", machine => machine.Scene = SceneNames.RoomList);
        var ada = Game.Join();
        ada.Do(() => Network.Current.CreateRoom("7-Depot", App.LobbyName, 5)).Pass(1);
        // Both players are counted as online, but only Ada is in a room. The second of waiting
        // lets the news reach the watcher, who does nothing himself.
        Assert.Contains(
            "Count Of Rooms: 1\nCount Of Players: 2\nCount Of Players In Rooms: 1\n--- Rooms ---\n7-Depot 1/5\n", watcher.Texts);

        ada.Do(() => Network.Current.LeaveRoom()).Pass(1);
        Assert.DoesNotContain(watcher.Texts, text => text.Contains("7-Depot"));
    }
}
