namespace Greyhaul.Game.Inventory;

/// <summary>Where things fit on a grid whose free cells hold null.</summary>
public static class Fitting
{
    extension<T>(Grid<T?> grid) where T : class
    {
        public bool Contains(Footprint place) => grid.IsValidGridPosition(place.Origin) && grid.IsValidGridPosition(place.Last);

        /// <summary>The first thing that lies in the way, other than the ones that are about to move.</summary>
        public T? FirstInTheWay(Footprint place, T? moving = null, T? alsoMoving = null)
        {
            var last = place.Last;
            for (int x = place.Origin.X; x <= last.X; x++)
                for (int y = place.Origin.Y; y <= last.Y; y++)
                    if (grid.GetGridObject(new(x, y)) is { } thing && thing != moving && thing != alsoMoving) return thing;
            return null;
        }

        public bool IsFree(Footprint place, T? moving = null, T? alsoMoving = null) =>
            grid.Contains(place) && grid.FirstInTheWay(place, moving, alsoMoving) is null;

        /// <summary>The first free place, row by row from the top; turned only when there is none unturned.</summary>
        public Footprint? FirstFree(Int2 size, T? moving = null)
        {
            foreach (var dir in (ReadOnlySpan<Dir>)[Dir.Down, Dir.Left])
                for (int y = grid.GetHeight() - 1; y >= 0; y--)
                    for (int x = 0; x < grid.GetWidth(); x++)
                        if (grid.IsFree(new(new(x, y), size, dir), moving)) return new(new(x, y), size, dir);
            return null;
        }

        /// <summary>The nearest place that doesn't stick out, as far as the grid is large enough.</summary>
        public Footprint PulledInside(Footprint place) => place with
        {
            Origin = new(
                Math.Max(Math.Min(place.Origin.X, grid.GetWidth() - place.Size.X), 0),
                Math.Max(Math.Min(place.Origin.Y, grid.GetHeight() - place.Size.Y), 0)),
        };

        public void Fill(Footprint place, T? thing)
        {
            foreach (var cell in place.Cells) grid.SetGridObject(cell, thing);
        }
    }
}
