namespace Greyhaul.Engine;

/// <summary>
/// A rectangle of the interface. By itself it shows only its <see cref="Background"/> and stacks its children on each other.
/// </summary>
public partial class Widget : Node
{
    public Widget(params ReadOnlySpan<Widget> children)
    {
        foreach (var child in children) AddChild(child);
    }

    public BoxStyle? Background { get; set; }

    /// <summary>Multiplied into everything below. At 0 nothing below is drawn or hit, but it keeps its room.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, this and everything below it ignores the pointer, though it still shields what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this and everything below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Makes this a mask: children are neither drawn nor hit outside it.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether a player could see it, were nothing in front of it.</summary>
    public bool IsShown => ActiveInHierarchy && Alpha > 0 && (this is Canvas || Parent is Widget { IsShown: true });

    public bool IsInteractable => Interactable && (Parent is not Widget parent || parent.IsInteractable);

    /// <summary>What it covers, in window pixels from the lower left.</summary>
    public Rect ScreenRect => Rect.Transformed(Matrix);

    internal override bool IsInterface => true;

    /// <summary>Paints the widget itself, in its own space, before its children.</summary>
    protected virtual void Draw(DrawList list) { }

    /// <summary>Paints over the children, in the widget's own space.</summary>
    protected virtual void DrawOver(DrawList list) { }

    internal void Paint(DrawList list)
    {
        if (!ActiveInHierarchy || Alpha <= 0) return;
        var (tint, clip) = (list.Tint, list.Clip);
        list.Tint = tint.Fade(Alpha);
        list.Transform = Matrix;
        if (Background is { } background) list.Box(Rect, background);
        Draw(list);
        if (Clips) list.Clip = clip.Intersect(ScreenRect);
        for (int i = 0; i < Children.Count; i++) (Children[i] as Widget)?.Paint(list);
        (list.Transform, list.Clip) = (Matrix, clip);
        DrawOver(list);
        list.Tint = tint;
    }
}
