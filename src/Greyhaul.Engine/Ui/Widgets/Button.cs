namespace Greyhaul.Engine;

/// <summary>How something clickable looks at rest, under the pointer and while pressed.</summary>
public sealed record ButtonStyle(BoxStyle Normal, BoxStyle Hovered, BoxStyle Pressed);

/// <summary>A widget that shows that it can be clicked. Listen to <see cref="Widget.Clicked"/>.</summary>
public class Button : Widget
{
    public Button(ButtonStyle style, params ReadOnlySpan<Widget> content) : base(content) =>
        (Style, CatchesPointer) = (style, true);

    public ButtonStyle Style { get; set; }

    protected override void Draw(DrawList list) =>
        list.Box(Rect, !IsHovered || !IsInteractable ? Style.Normal : IsPressed ? Style.Pressed : Style.Hovered);
}
