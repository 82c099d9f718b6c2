namespace Greyhaul.Game.Core;

public static partial class Ui
{
    /// <summary>Anything that can be clicked, with the click's sound. Every button below is one.</summary>
    public static Button Clickable(ButtonStyle style, Action? onClick, params ReadOnlySpan<Widget> content)
    {
        var button = new Button(style, content);
        button.Clicked += () => SoundManager.PlaySoundUI(Sounds.Click);
        button.Clicked += onClick;
        return button;
    }

    public static Button Button(string key, Action? onClick, string? icon = null) =>
        Captioned(Theme.PlainButton, Text(key), onClick, icon);

    /// <summary>The one amber button of a screen: what the player most likely came to do.</summary>
    public static Button PrimaryButton(string key, Action? onClick, string? icon = null) =>
        Captioned(Theme.PrimaryButton, Text(key).Bold().Tinted(Theme.Charcoal), onClick, icon);

    public static Button DangerButton(string key, Action? onClick, string? icon = null) =>
        Captioned(Theme.DangerButton, Text(key), onClick, icon);

    /// <summary>A square button, named after its icon.</summary>
    public static Button IconButton(string icon, Action? onClick, float size = Theme.ControlHeight) =>
        Clickable(Theme.PlainButton, onClick, Icon(icon, size / 2)).Sized(size, size).Named(icon);

    /// <summary>A card that can be clicked; see <see cref="SetChosen"/>.</summary>
    public static Button Tile(Action? onClick, params ReadOnlySpan<Widget> content) =>
        Clickable(Theme.Tile, onClick, content).Pad(12);

    public static void SetChosen(this Button tile, bool isChosen) => tile.Style = isChosen ? Theme.ChosenTile : Theme.Tile;

    public static Slider Slider(float value, Action<float> onChange) =>
        new Slider(Theme.Control) { Value = value, Height = 40, MinSize = new(200, 0) }
            .With(slider => slider.Changed += onChange);

    public static Toggle Toggle(bool isOn, Action<bool> onChange) =>
        new Toggle(Theme.Control) { IsOn = isOn }.Sized(64, 32).At(Anchor.Left).With(toggle => toggle.Changed += onChange);

    public static Dropdown Dropdown(string[] optionKeys, int value, Action<int> onChange)
    {
        var dropdown = new Dropdown(Theme.Field, Value(), Icon("down", 20), Option)
        {
            Options = optionKeys,
            Value = value,
            Height = Theme.ControlHeight,
            Padding = new(16, 0),
        };
        dropdown.Add(new LocalizedDropdown(optionKeys));
        dropdown.Changed += onChange;
        return dropdown;

        static Button Option(string text, bool isChosen) =>
            Clickable(Theme.QuietButton, null, Value(text).Tinted(isChosen ? Theme.Amber : Theme.Bone)).Pad(new(12, 8))
                .Named(text);
    }

    public static InputField Field(string placeholderKey) => new(Theme.Field, Value(), Text(placeholderKey).Tinted(Theme.Steel))
    {
        Name = placeholderKey,
        Height = Theme.ControlHeight,
        Padding = new(16, 0),
    };

    /// <summary>A line of a form: its name on the left, its control on the right.</summary>
    public static Stack Setting(string key, Widget control) =>
        Row(Text(key).Grow(2), control.Grow(3).Named(key)).Spaced(24).Tall(Theme.ControlHeight);

    /// <summary>A button with a caption and perhaps an icon, named like its caption.</summary>
    public static Button Captioned(ButtonStyle style, Label caption, Action? onClick, string? icon = null)
    {
        var content = icon is null
            ? (Widget)caption.Centered()
            : Row(Icon(icon, 24, caption.Color), caption).Spaced(12).Centered();
        return Clickable(style, onClick, content).Named(caption.Name).Tall(Theme.ControlHeight).Pad(new(24, 0));
    }
}
