namespace Greyhaul.Engine;

public partial class Widget
{
    private bool isArranged;
    private (float ForWidth, Vector2 Size)? measured;

    /// <summary>
    /// With <see cref="AnchorMax"/>, the part of the parent that this lies in: all of it at first. Where the two are apart it
    /// fills the span between them, unless it has a width or height; where they meet it is as large as its content.
    /// </summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); }

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The point of its own rectangle that it is placed, turned and scaled by.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>From the anchor to the pivot, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            // Moving changes no size, so it needs no new layout.
            LocalPosition += value - field;
            field = value;
        }
    }

    public float? Width { get; set => Change(ref field, value); }
    public float? Height { get; set => Change(ref field, value); }
    public Vector2 MinSize { get; set => Change(ref field, value); }
    public Insets Margin { get; set => Change(ref field, value); }
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float Weight { get; set => Change(ref field, value); }

    /// <summary>As of the last layout; see <see cref="UpdateLayout"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>Lays out now what would otherwise be laid out before the next drawing.</summary>
    public virtual void UpdateLayout()
    {
        if (Parent is Widget parent) parent.UpdateLayout();
        else Arrange(new(Vector2.Zero, Measure(float.PositiveInfinity)));
    }

    /// <summary>The size it wants when it may be at most so wide.</summary>
    public Vector2 Measure(float availableWidth)
    {
        if (Width is { } width && Height is { } height) return new(width, height);
        availableWidth = Width ?? availableWidth;
        if (measured?.ForWidth == availableWidth) return measured.Value.Size;
        var content = Vector2.Max(MeasureContent(availableWidth - Padding.Size.X) + Padding.Size, MinSize);
        measured = (availableWidth, new(Width ?? content.X, Height ?? content.Y));
        return measured.Value.Size;
    }

    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var largest = Vector2.Zero;
        for (int i = 0; i < Children.Count; i++)
            if (Laid(i) is { } child) largest = Vector2.Max(largest, child.MeasureWithMargin(availableWidth));
        return largest;
    }

    /// <summary>Gives every child its place in the area inside the padding.</summary>
    protected virtual void ArrangeChildren(Rect area)
    {
        for (int i = 0; i < Children.Count; i++) Laid(i)?.ArrangeIn(area);
    }

    /// <summary>The child at an index, if it takes part in the layout.</summary>
    protected Widget? Laid(int index) => Children[index] is Widget { Active: true, IsAlive: true } child ? child : null;

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        InvalidateLayout();
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
            (widget.isArranged, widget.measured) = (false, null);
    }

    internal Vector2 MeasureWithMargin(float availableWidth) => Measure(availableWidth - Margin.Size.X) + Margin.Size;

    /// <summary>Places this by its anchors in a slot of its parent.</summary>
    public void ArrangeIn(Rect slot)
    {
        slot = Margin.Inside(slot);
        var span = new Rect(slot.PointAt(AnchorMin), slot.PointAt(AnchorMax));
        float width = Width ?? (AnchorMin.X < AnchorMax.X ? span.Width : Measure(slot.Width).X);
        float height = Height ?? (AnchorMin.Y < AnchorMax.Y ? span.Height : Measure(width).Y);
        var size = Vector2.Max(new(width, height), Vector2.Zero);
        var min = span.PointAt(Pivot) - Pivot * size;
        Arrange(new(min, min + size));
    }

    private protected void Arrange(Rect place)
    {
        if (Parent is Widget) LocalPosition = place.PointAt(Pivot) + AnchoredPosition;
        if (isArranged && Vector2.DistanceSquared(Size, place.Size) < 1e-4f) return;
        (Size, isArranged) = (place.Size, true);
        ArrangeChildren(Padding.Inside(Rect));
    }

    private protected override void OnChildrenChanged() => InvalidateLayout();
}
