namespace Greyhaul.Engine;

/// <summary>
/// A row (left to right) or a column (top to bottom). Each child gets a slot as long as it wants, or by its
/// <see cref="Widget.Weight"/>, and lies in that slot by its anchors. Inactive children take no room.
/// </summary>
public class Stack(bool isRow, params ReadOnlySpan<Widget> children) : Widget(children)
{
    public float Gap { get; set => Change(ref field, value); } = 8;

    /// <summary>Where the children lie when room is left over: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Justify { get; set => Change(ref field, value); }

    public Stack Spaced(float gap) => this.With(stack => stack.Gap = gap);

    public Stack Centered() => this.With(stack => stack.Justify = 0.5f);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        float perWeight = isRow ? Share(availableWidth, availableWidth).PerWeight : 0;
        float along = -Gap, across = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Laid(i) is not { } child) continue;
            var size = child.MeasureWithMargin(isRow && child.Weight > 0 ? child.Weight * perWeight : availableWidth);
            along += Along(size) + Gap;
            across = MathF.Max(across, isRow ? size.Y : size.X);
        }
        along = MathF.Max(along, 0);
        return isRow ? new(along, across) : new(across, along);
    }

    protected override void ArrangeChildren(Rect area)
    {
        var (perWeight, spare) = Share(Along(area.Size), area.Width);
        float start = spare * Justify;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Laid(i) is not { } child) continue;
            float length = child.Weight > 0 ? child.Weight * perWeight : Along(child.MeasureWithMargin(area.Width));
            child.ArrangeIn(isRow
                ? new(area.Min.X + start, area.Min.Y, length, area.Height)
                : new(area.Min.X, area.Max.Y - start - length, area.Width, length));
            start += length + Gap;
        }
    }

    private float Along(Vector2 size) => isRow ? size.X : size.Y;

    private (float PerWeight, float Spare) Share(float length, float width)
    {
        float left = length + Gap, weights = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Laid(i) is not { } child) continue;
            weights += child.Weight;
            left -= Gap + (child.Weight > 0 ? 0 : Along(child.MeasureWithMargin(width)));
        }
        return weights > 0 ? (MathF.Max(left, 0) / weights, 0) : (0, left);
    }
}
