using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The word under the paper doll on whether the character is fit for a raid.</summary>
public sealed class StatusCharacterInLobby : Widget
{
    public StatusCharacterInLobby()
    {
        (Background, Padding, Height) = (Theme.Panel, new(24, 0), 48);
        AddChild(Ui.Row(Label, Text).Spaced(12));
    }

    public static StatusCharacterInLobby? Instance => World.Current.Find<StatusCharacterInLobby>();

    /// <summary>The mark that takes the status's colour.</summary>
    public Image Label { get; } = Ui.Icon("body");

    public Label Text { get; } = Ui.Value().Bold();

    public void SetValue(Color color, string key)
    {
        Label.Color = color;
        Text.SetKey(key);
    }
}
