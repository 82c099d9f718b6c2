using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The pieces that the lobby's screens share.</summary>
internal static class LobbyUi
{
    /// <summary>A button that lies on the backdrop and lets a little of it through.</summary>
    public static readonly ButtonStyle Glass = new(
        new(Theme.Slate.Fade(0.88f), Theme.Hairline, Theme.Corner) { Bottom = Theme.Charcoal.Fade(0.88f) },
        new(Theme.Raised, Theme.Amber, Theme.Corner) { Bottom = Theme.Slate },
        Theme.Tile.Pressed);

    /// <summary>The lit niche that a figure or a gun is shown in.</summary>
    public static readonly BoxStyle Showcase = Theme.Well with { Fill = Color.Hex(0x3A444C), Bottom = Theme.Charcoal };

    public static Widget Counter(string icon, Label amount) =>
        new(Ui.Amount(icon, amount)) { Background = Theme.Panel, Padding = new(20, 0), MinSize = new(128, Theme.ControlHeight) };

    public static Widget Niche(params ReadOnlySpan<Widget> content) => new(content) { Background = Showcase, Padding = 16 };

    /// <summary>A picture that fills a frame, whatever the frame's shape.</summary>
    public static Widget Cropped(Image picture) => new(picture.With(it => it.Fit = ImageFit.Cover)) { Clips = true };

    /// <summary>A label for a player's name, in which tags are plain text.</summary>
    public static Label PlayerName(float size) => Ui.Value().Font(size).Bold().With(label => label.IsRich = false);
}
