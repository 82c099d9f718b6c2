using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>A square button of the HUD that shows its key and answers to it.</summary>
public sealed class HudButton : Button
{
    public const float Edge = 72;

    internal static readonly BoxStyle Plate = new(Theme.Charcoal.Fade(0.82f), Theme.Hairline, 6);
    internal static readonly ButtonStyle Look =
        new(Plate, Plate with { Fill = Theme.Raised, Border = Theme.Steel }, Plate with { Border = Theme.Amber });

    public HudButton(string icon, Key key, Action? onPress = null) : base(Look)
    {
        (Name, Key, Width, Height) = (icon, key, Edge, Edge);
        Icon = AddChild(Ui.Icon(icon, 36).At(Anchor.Center, 0, 2));
        AddChild(KeyCap(key switch { Key.Escape => "Esc", >= Key.D0 and <= Key.D9 => $"{key - Key.D0}", _ => $"{key}" }));
        Pressed += onPress;
        Clicked += Press;
    }

    /// <summary>It was clicked, or its key was pressed.</summary>
    public event Action? Pressed;

    /// <summary>Its key was pressed while it can't be used.</summary>
    public event Action? Refused;

    public Key Key { get; }
    public Image Icon { get; }

    /// <summary>The name of a key, astride its parent's lower edge.</summary>
    internal static Widget KeyCap(string text) =>
        Ui.Value(text).Font(15).Bold().Centered().Pad(new(7, 0)).Tall(22).At(Anchor.Bottom, 0, -11)
            .With(cap => (cap.Background, cap.MinSize) = (new(Theme.Raised, Theme.Steel, Theme.Corner), new(24, 0)));

    internal void Press()
    {
        if (IsInteractable) Pressed?.Invoke();
        else Refused?.Invoke();
    }
}

/// <summary>The button that fires for as long as it is held.</summary>
public sealed class UIButtonFire : Button
{
    private const float Diameter = 96;

    public UIButtonFire(CharacterController characterController)
        : base(Round(HudButton.Look), Ui.Icon("fire", 48).At(Anchor.Center))
    {
        (Name, Width, Height) = ("Button Fire", Diameter, Diameter);
        PointerDown += _ => characterController.ClickIfEmpty();
    }

    /// <summary>It is pressed, and the pointer has not left it.</summary>
    public bool isDown => IsPressed && IsHovered;

    private static ButtonStyle Round(ButtonStyle style) => new(Round(style.Normal), Round(style.Hovered), Round(style.Pressed));

    private static BoxStyle Round(BoxStyle box) => box with { CornerRadius = Diameter / 2, BorderWidth = 2 };
}
