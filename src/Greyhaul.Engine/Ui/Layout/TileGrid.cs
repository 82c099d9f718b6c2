/*
 * Measures and arranges its children as a grid. Both passes start with GatherCells, which refills
 * the shared cell list and returns the cell width, because RowHeight reads that list. Children
 * outside the layout leave no hole.
 */
namespace Greyhaul.Engine;

/// <summary>
/// Children in rows of equal cells, from the top left. The cells share the width; a row is as tall as its tallest child.
/// </summary>
public sealed class TileGrid(int columns, params ReadOnlySpan<Widget> children) : Widget(children)
{
    private readonly List<Widget> cells = [];

    public float Gap { get; set => Change(ref field, value); } = 8;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        float cellWidth = GatherCells(availableWidth), widest = 0, height = 0;
        foreach (var cell in cells) widest = MathF.Max(widest, cell.MeasureWithMargin(cellWidth).X);
        for (int first = 0; first < cells.Count; first += columns) height += RowHeight(first, cellWidth) + Gap;
        // Takes off the gap after the last row; the clamp keeps a grid without rows at 0 instead
        // of -Gap.
        return new((widest + Gap) * columns - Gap, MathF.Max(height - Gap, 0));
    }

    protected override void ArrangeChildren(Rect area)
    {
        float cellWidth = GatherCells(area.Width), top = area.Max.Y;
        for (int first = 0; first < cells.Count; first += columns)
        {
            float height = RowHeight(first, cellWidth);
            for (int i = first; i < Math.Min(first + columns, cells.Count); i++)
                cells[i].ArrangeIn(new(area.Min.X + (i - first) * (cellWidth + Gap), top - height, cellWidth, height));
            top -= height + Gap;
        }
    }

    /// <returns>The width of one cell.</returns>
    private float GatherCells(float width)
    {
        cells.Clear();
        for (int i = 0; i < Children.Count; i++)
            if (Laid(i) is { } child) cells.Add(child);
        // A row has one gap fewer than cells, hence the added gap: width 320, 3 columns and gap 10
        // give 330 / 3 - 10 = 100.
        return (width + Gap) / columns - Gap;
    }

    /// <summary>
    /// Max throws on an empty row, so first must be below cells.Count, as both loops ensure.
    /// </summary>
    private float RowHeight(int first, float cellWidth) =>
        cells.Skip(first).Take(columns).Max(cell => cell.MeasureWithMargin(cellWidth).Y);
}
