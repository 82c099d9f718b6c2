/*
 * Runs the settings, profile and exit dialogs, and keeps the doll out of sight while one is open.
 * Present shows a window and hides the doll; the window's Closed event brings it back through
 * ShowLobby, so the Hide methods need only close.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

public sealed partial class Lobby
{
    public PanelSetting PanelSetting { get; } = new();
    public PanelProfile PanelProfile { get; } = new();
    public Window PanelExit { get; private set; } = null!;

    public void ShowExit() => Present(PanelExit);

    public void ShowSetting()
    {
        // Read at each opening, so the panel starts from the stored preferences.
        PanelSetting.ReadPreferences();
        Present(PanelSetting.Window);
    }

    public void ShowInfoProfile()
    {
        PanelProfile.Fill(rankSystem);
        Present(PanelProfile.Window);
    }

    public void HideExit() => PanelExit.Close();

    public void HideSetting() => PanelSetting.Window.Close();

    public void HideInfoProfile() => PanelProfile.Window.Close();

    private void AddPanels()
    {
        PanelExit = Ui.Dialog("Exit.Title", Ui.Row(
            ExitChoice("Exit.SignOut", "Exit.SignOutHint", "profile", ServerConnect.SignOutAccount),
            ExitChoice("Warnings.Quit", "Exit.QuitHint", "exit", Quit)).Spaced(16));
        AddScreen(PanelSetting);
        AddScreen(PanelProfile);
        AddScreen(PanelExit);
        AddGreeting();
        // The privacy notice is left out because AddGreeting gives it its own handler, which must
        // show the doll before the welcome panel may hide it again.
        foreach (var panel in new[] { PanelExit, PanelSetting.Window, PanelProfile.Window, PanelWelkome.Window })
            panel.Closed += ShowLobby;
        PanelProfile.NameChange.Changed += ReloadSceneLobby;
    }

    private Button ExitChoice(string key, string hintKey, string icon, Action choose)
    {
        var face = Ui.Column(Ui.Icon(icon, 64), Ui.Heading(key).Centered(), Ui.Caption(hintKey).Centered().Wrapped());
        // Either choice closes the dialog through HideExit; its own action is added to the same
        // click.
        var tile = Ui.Tile(HideExit, face.Spaced(12)).Pad(24).Grow().Named(key);
        tile.Clicked += choose;
        return tile;
    }

    private static void Quit()
    {
        // Saved first, since the exit may end the game.
        Database.instance.SaveAll();
        ZorvantaSDKDemo.GetInstance().Exit();
    }

    private void Present(Window panel)
    {
        panel.Show();
        characterLobby.Hide();
    }
}
