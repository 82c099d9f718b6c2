namespace Greyhaul.Game.Inventory;

/// <summary>The pattern of cells under a grid's items, and under a dragged one.</summary>
internal static class InventoryTetrisBackground
{
    private const float Cell = InventoryTetris.cellSize;

    public static void Draw(DrawList list, Rect area, Color fill, Color border)
    {
        list.Box(area, new BoxStyle(fill, border, 2));
        var line = border.Fade(0.55f);
        for (float x = Cell; x < area.Width - 1; x += Cell)
            list.Box(new(area.Min.X + x - 0.75f, area.Min.Y, 1.5f, area.Height), line);
        for (float y = Cell; y < area.Height - 1; y += Cell)
            list.Box(new(area.Min.X, area.Min.Y + y - 0.75f, area.Width, 1.5f), line);
    }
}
