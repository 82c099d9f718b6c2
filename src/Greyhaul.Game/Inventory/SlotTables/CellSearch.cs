namespace Greyhaul.Game.Inventory;

/// <summary>The one queue in which the cells of all slot tables are searched, a second each.</summary>
internal sealed class CellSearch : IPolled
{
    private const float Seconds = 1;

    private readonly List<ItemBoxSmall> waiting = [];
    private double startedAt;

    /// <summary>The cell being searched; null when the queue is empty.</summary>
    public ItemBoxSmall? Current { get; private set; }

    public void Enqueue(IEnumerable<ItemBoxSmall> cells)
    {
        foreach (var cell in cells.Where(cell => cell is { CurrentLoot.IsSearched: false, IsHidden: false }))
        {
            cell.IsHidden = true;
            waiting.Add(cell);
        }
        Poll();
    }

    public void Poll()
    {
        double now = World.Current.Clock.Now;
        if (Current is { IsHidden: true, CurrentLoot: { } found } && now - startedAt >= Seconds)
            (found.IsSearched, Current.IsHidden) = (true, false);

        // A cell that was emptied or refilled meanwhile is no longer hidden, so the queue can't stall on it.
        waiting.RemoveAll(static cell => !cell.IsAlive || !cell.IsHidden);
        if (waiting.FirstOrDefault() != Current) (Current, startedAt) = (waiting.FirstOrDefault(), now);
    }
}
