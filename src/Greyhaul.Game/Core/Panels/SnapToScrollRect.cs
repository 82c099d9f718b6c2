namespace Greyhaul.Game.Core;

/// <summary>Brings a widget of a scroll view's content into view.</summary>
public static class SnapToScrollRect
{
    /// <summary>Scrolls until the target is at the top, or as near to it as the content allows.</summary>
    public static void SnapTo(this ScrollView scrollRect, Widget target)
    {
        scrollRect.UpdateLayout();
        var contentPanel = scrollRect.Content;
        scrollRect.Offset = contentPanel.Rect.Max.Y - contentPanel.ToLocal(target.ScreenRect.Max).Y;
    }
}
