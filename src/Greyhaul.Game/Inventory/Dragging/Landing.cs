namespace Greyhaul.Game.Inventory;

/// <summary>
/// What letting go of a dragged item would do. The same value is drawn during the drag and carried out at its end,
/// so an item lands where it was shown.
/// </summary>
public sealed record Landing(InventoryTetris Grid, Footprint Place)
{
    private static readonly Int2[] Nudges = [new(0, 0), new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The item that takes the dragged one up.</summary>
    public PlacedObject? MergesInto { get; private init; }

    public bool IsRefused { get; private init; }

    /// <summary>The key of the reason that the player is given for a refusal, if any.</summary>
    public string? Reason { get; private init; }

    /// <param name="wanted">The cells under the dragged item.</param>
    /// <param name="pointed">The cell under the pointer.</param>
    public static Landing On(InventoryTetris grid, PlacedObject item, Footprint wanted, Int2 pointed)
    {
        var cells = grid.GetGrid();
        if (grid.IgnoreCellSize) (wanted, pointed) = (new(default, new(1, 1)), default);
        wanted = cells.PulledInside(wanted);
        if (!grid.Accepts(item)) return new(grid, wanted) { IsRefused = true, Reason = grid.DropRefusalOf(item) };

        var underPointer = cells.GetGridObject(pointed);
        if (Onto(underPointer) is { } aimedAt) return aimedAt;
        foreach (var nudge in Nudges)
        {
            var place = wanted with { Origin = wanted.Origin + nudge };
            if (grid.HasRoomAt(place, item)) return new(grid, place);
            if (cells.Contains(place) && Onto(cells.FirstInTheWay(place, item)) is { } merge) return merge;
        }
        return new(grid, wanted)
        {
            IsRefused = true,
            Reason = underPointer is null || underPointer == item ? null : grid.MergeRefusal(underPointer, item),
        };

        // An item that the stash filter has dimmed takes nothing.
        Landing? Onto(PlacedObject? target) => target is { BlocksRaycasts: true } && grid.MergeOf(target, item) != Merge.None
            ? new(grid, target.Place) { MergesInto = target }
            : null;
    }

    /// <returns>Whether anything came of it.</returns>
    public bool CarryOut(PlacedObject item) =>
        !IsRefused && (MergesInto is { } target ? Grid.JoinPlaceItem(target, item) : item.MoveTo(Grid, Place.Origin, Place.Dir));
}
