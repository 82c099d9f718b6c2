namespace Greyhaul.Game.Inventory;

/// <summary>
/// Hides the cells of a scrolled table that lie outside its frame, so that a long stash costs no more than what shows.
/// </summary>
public sealed class OptimizationStorage(TableLoots table, ScrollView scrollRect) : Component
{
    public bool IsActive { get; set; } = true;

    public TableLoots Table => table;

    public ScrollView ScrollRect => scrollRect;

    /// <summary>Shows the cells within the frame and a row around it, which the next scroll step may bring in.</summary>
    public void UpdateBox()
    {
        if (!IsActive) return;
        var band = scrollRect.ScreenRect.Grow(TableLoots.CellSize);
        foreach (var cell in table.ItemsBox) cell.Alpha = cell.ScreenRect.Overlaps(band) ? 1 : 0;
    }

    protected override void LateUpdate() => UpdateBox();
}
