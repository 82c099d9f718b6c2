/*
 * Keeps at most one pending tooltip. WithTooltip registers a widget's text when the pointer enters
 * it, and LateUpdate decides in each frame whether that text is dropped, still waiting or drawn
 * beside the pointer.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>The line of text that follows the pointer once it has rested on something.</summary>
public sealed class TooltipCanvas : Component
{
    private const float RestSeconds = 0.4f;
    private static readonly Vector2 Offset = new(16, 12);

    private readonly Label text = Ui.Value().Font(Theme.CaptionSize).Pad(new(12, 6)).At(Anchor.BottomLeft);
    /// <summary>
    /// From is the moment, in real time, at which the text may first appear.
    /// </summary>
    private (Widget Source, Func<string> Text, double From)? shown;

    /// <inheritdoc cref="InventoryTetrisDragDropSystem.Instance"/>
    public static TooltipCanvas? Instance => World.Current.Find<TooltipCanvas>();

    /// <summary>Shows a text for as long as the pointer stays on its source.</summary>
    public void ShowTooltip(Widget source, Func<string> getText) => shown = (source, getText, Clock.RealNow + RestSeconds);

    public void HideTooltip() => shown = null;

    protected override void Awake() =>
        Node.AddChild(text).Background = Theme.Card with { Fill = Theme.Charcoal, Border = Theme.Steel };

    protected override void LateUpdate()
    {
        // The tooltip is dropped, not paused: after a press of the mouse button the pointer has to
        // enter the widget again to bring it back.
        if (shown is not { Source: { IsHovered: true, IsShown: true } } || World.Input.IsHeld(Key.MouseLeft)) HideTooltip();
        // The text is asked for anew in each frame, so it follows changes in its source; an empty
        // one hides the label.
        text.Text = shown is { } tip && Clock.RealNow >= tip.From ? tip.Text() : "";
        text.Active = text.Text != "";
        if (!text.Active) return;
        var area = ((Widget)Node).Rect;
        var place = Node.ToLocal(World.Input.Pointer) - area.Min + Offset;
        // Held back at the far edges: in an area 800 wide, a text 200 wide starts at 600 at most.
        text.AnchoredPosition = Vector2.Min(place, area.Size - text.Measure(area.Width));
    }
}

public static class Tooltips
{
    public static T WithTooltip<T>(this T widget, Func<string> getText) where T : Widget
    {
        // Leaving needs no handling here, because LateUpdate checks IsHovered itself.
        widget.HoverChanged += isHovered =>
        {
            if (isHovered) TooltipCanvas.Instance?.ShowTooltip(widget, getText);
        };
        return widget;
    }
}
