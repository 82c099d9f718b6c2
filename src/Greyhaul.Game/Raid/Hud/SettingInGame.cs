/*
 * Builds two windows, the settings and the question before a raid is left, and acts on their
 * buttons. Whether this is a raid is asked once, in the constructor, and decides what the exit
 * button does: in a raid it shows PanelLeave, whose button runs Abandon, and elsewhere it calls
 * ToLobby directly. The sliders and the dropdown store each choice as it is made, and hand view
 * and control mode to the controller as well.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The pause panel: sound, view and controls, and the way out. The raid goes on behind it.</summary>
public sealed class SettingInGame : Widget
{
    private const float SettingsWidth = 736, ChatWidth = 560, Gap = 32, Frame = 64;

    private readonly CharacterManager avatar;
    private readonly Window panel, PanelLeave;
    private readonly Stack columns;

    internal SettingInGame(CharacterManager avatar, CharacterController controller)
    {
        this.avatar = avatar;
        bool isRaid = DataGame.IsGameScene();
        // The cancel button's lambda reads PanelLeave only when pressed, by which time it is
        // assigned; the same holds for panel below.
        PanelLeave = Ui.Dialog("GamePause.ExitRaid",
            Ui.Row(Ui.Icon("warning", 64, Theme.Bad), Ui.Paragraph("GamePause.LeaveWarning").Grow()).Spaced(24),
            Ui.Row(
                Ui.Button("Button.Cancel", () => PanelLeave!.Close()).Grow(),
                Ui.DangerButton("GamePause.Leave", Abandon, "exit").Grow()).Spaced(16));

        var leave = isRaid
            ? Ui.DangerButton("GamePause.ExitRaid", PanelLeave.Show, "exit")
            : Ui.Button("GamePause.ExitBunker", ToLobby, "exit");
        // The stored control mode is clamped to 0 to 2, the indexes of the three ModeKeys, so a
        // stored 3 shows as the last entry. The stored value itself changes only with a new
        // choice.
        var settings = Ui.Column(
            Ui.Setting("GamePause.Sound", Ui.Slider(VolumeSettings.Sound, value => VolumeSettings.Sound = value)),
            Ui.Setting("GamePause.Music", Ui.Slider(VolumeSettings.Music, value => VolumeSettings.Music = value)),
            Ui.Setting("GamePause.FieldView",
                Ui.Slider(ControlSettings.FieldView, value => controller.ChandgeFieldView(ControlSettings.FieldView = value))),
            Ui.Setting("GamePause.Mode", Ui.Dropdown(ControlSettings.ModeKeys, Math.Clamp(ControlSettings.TypeControl, 0, 2),
                value => controller.ChandgeTypeController(ControlSettings.TypeControl = value))),
            Ui.Caption(isRaid ? "GamePause.RaidHint" : "GamePause.Hint").Wrapped(),
            Ui.Divider(),
            Ui.Row(
                leave.Grow(),
                Ui.PrimaryButton("Button.Continue", () => panel!.Close(), "play").Grow()).Spaced(16));
        columns = Ui.Row(settings.Spaced(16).Wide(SettingsWidth)).Spaced(Gap);
        panel = AddChild(Ui.Dialog("GamePause.Title", columns).Boxed(SettingsWidth + Frame));
        AddChild(PanelLeave);
    }

    public bool IsOpen => panel.IsShown;

    public void Open() => panel.Show();

    /// <summary>Widens the panel by a column beside the settings, for the room's chat.</summary>
    public void AddChat(Widget chat)
    {
        columns.AddChild(chat.Wide(ChatWidth));
        // 736 + 32 + 560 + 64 makes 1392 in place of 800. That has room for one chat column, so
        // call this once.
        panel.Boxed(SettingsWidth + Gap + ChatWidth + Frame);
    }

    /// <summary>Leaves the shelter. The lobby follows when the room has been left.</summary>
    public void ToLobby()
    {
        avatar.roomMager?.StopAmbience();
        Network.Current.LeaveRoom();
    }

    private void Abandon()
    {
        PanelLeave.Close();
        panel.Close();
        // Asked only now, since the raid goes on while the question is open and the avatar may
        // have gone out of play meanwhile. The windows close either way.
        if (avatar.IsInPlay) avatar.roomMager?.Abandon(avatar);
    }
}
