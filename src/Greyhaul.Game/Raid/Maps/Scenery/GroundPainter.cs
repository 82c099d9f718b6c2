/*
 * Fills one flat layer from a map plan, back to front: merged blocks of ground, edges of each
 * higher ground, decals on open ground, the floors with their own decals, then strips and door
 * sills. The layer paints in laying order, so the order of steps in Paint decides what covers
 * what. A ground's rank is its position in the kit's list, and a higher rank overlaps a lower one.
 * Edges and decals draw from one random sequence seeded by the map, so the same plan gives the
 * same picture.
 */
namespace Greyhaul.Game.Raid;

/// <summary>
/// Lays a map's ground, floors, decals and strips. Each square of the lattice is filled once, with the lowest ground at its
/// corners, and only squares where grounds meet get an edge picture on top.
/// </summary>
internal sealed class GroundPainter(MapPlan plan, FlatLayer layer)
{
    private const int EdgeVariants = 2;
    private const float SmallDecal = 0.7f;
    /// <summary>
    /// Equals no rank, so Fill leaves the square out of every block.
    /// </summary>
    private const int Hidden = -1;
    private const string Sill = "sill";

    private readonly GroundGrid grid = plan.Ground;
    /// <summary>
    /// A draw added, dropped or moved changes all the picks after it.
    /// </summary>
    private readonly Random random = new(plan.Map.Seed);

    public void Paint()
    {
        Fill();
        for (int rank = 1; rank < plan.Kit.Grounds.Count; rank++) Edges(rank);
        // These go before the floors, so a decal that reaches over a floor's edge is covered
        // there.
        Decals(grid.Bounds, floored: null);
        // Later places lie on top, which agrees with FlooredAt searching from the last place
        // backwards.
        foreach (var place in plan.Map.Places)
        {
            if (place.Floor is null) continue;
            layer.Tile(SceneryArt.Floor(place.Floor), place.Area);
            Decals(place.Area.Grow(-1), place);
        }
        foreach (var (kind, from, to) in plan.Map.Places.SelectMany(place => place.Locate(place.Strips))) Strip(kind, from, to);

        // From above, the wall's top hides most of a side door: the sill shows where it is.
        foreach (var (middle, along, width) in plan.Map.Places.Where(IsRoom).SelectMany(place => place.Doorways()))
            if (along == Vector2.UnitY) Strip(Sill, middle - along * width / 2, middle + along * width / 2);

        bool IsRoom(MapPlace place) => place is { Floor: not null, Wall: { } wall } && !plan.Kit.Walls[wall].IsOpenwork;
    }

    private void Fill()
    {
        var lowest = new int[grid.Cells.X, grid.Cells.Y];
        foreach (var (x, y) in Squares()) lowest[x, y] = IsUnderFloor(x, y) ? Hidden : Corners(x, y).Min();
        for (int rank = 0; rank < plan.Kit.Grounds.Count; rank++)
            foreach (var (first, last) in Blocks.Merge(grid.Cells, (x, y) => lowest[x, y] == rank))
            {
                // The last square is part of the block, hence the added one: squares 2 to 4 span
                // lattice points 2 to 5.
                var area = new Rect(grid.PointOf(first.X, first.Y), grid.PointOf(last.X + 1, last.Y + 1));
                layer.Tile(SceneryArt.Ground(NameOf(rank)), area);
            }
    }

    private void Edges(int rank)
    {
        foreach (var (x, y) in Squares())
        {
            int[] corners = Corners(x, y);
            // At least one corner must have this very rank and another a lower one. Where ranks 0
            // and 2 meet, rank 1 lays nothing.
            if (!corners.Contains(rank) || corners.Min() == rank || IsUnderFloor(x, y)) continue;

            // An edge picture covers one, two or three corners in a row, counter-clockwise from the one where it starts.
            for (int start = 0; start < 4; start++)
            {
                // A run starts at a covered corner whose clockwise neighbour is not covered; start
                // + 3 is one step back around the square.
                if (!Covers(start) || Covers(start + 3)) continue;
                // For rank 1, corners 0, 1, 1, 0 give one edge from corner 1, turned by 90
                // degrees, while 1, 0, 1, 0 give two separate corner pictures.
                var (shape, turns) = !Covers(start + 1) ? ("corner", start)
                    : !Covers(start + 2) ? ("edge", start)
                    : ("inner", start + 1);
                var pose = Matrix3x2.CreateRotation(turns % 4 * MathF.PI / 2)
                    * Matrix3x2.CreateTranslation(grid.PointOf(x, y) + new Vector2(GroundGrid.Step / 2));
                layer.Stamp(SceneryArt.GroundEdge(NameOf(rank), shape, 1 + random.Next(EdgeVariants)), pose);
            }

            bool Covers(int corner) => corners[corner % 4] >= rank;
        }
    }

    /// <summary>At most one decal to a lattice square, which spreads them evenly without showing a pattern.</summary>
    private void Decals(Rect area, MapPlace? floored)
    {
        const float Step = GroundGrid.Step;
        // Rows go from north to south, so a decal further south overlaps those behind it.
        for (float y = area.Max.Y - Step; y >= area.Min.Y; y -= Step)
            for (float x = area.Min.X; x + Step <= area.Max.X; x += Step)
            {
                var at = new Vector2(x + random.Range(0, Step), y + random.Range(0, Step));
                // Points on another place's floor are dropped, as that floor has its own pass.
                if (plan.FlooredAt(at) != floored) continue;
                var surface = floored?.Floor is { } floor ? plan.Kit.Floors[floor] : plan.Kit.Grounds[grid.NameAt(at)];
                // Density is decals per hundred square units, so its product with the square's
                // area is a chance in percent. Zero lays none and never reaches the pick.
                if (random.Range(0, 100) >= surface.Density * Step * Step) continue;
                float size = random.Next(2) == 0 ? 1 : SmallDecal;
                var pose = Matrix3x2.CreateScale(random.Next(2) == 0 ? size : -size, size) * Matrix3x2.CreateTranslation(at);
                layer.Stamp(SceneryArt.Decal(random.Pick(surface.Decals)), pose);
            }
    }

    private void Strip(string kind, Vector2 from, Vector2 to)
    {
        var sprite = SceneryArt.Strip(kind);
        // Moves the strip's middle line onto the axis before turning it, so it ends up centred on
        // the line between the two points.
        var pose = Matrix3x2.CreateTranslation(0, -sprite.Size.Y / 2)
            * Matrix3x2.CreateRotation(MathF.Atan2(to.Y - from.Y, to.X - from.X)) * Matrix3x2.CreateTranslation(from);
        layer.Tile(sprite, new(0, 0, Vector2.Distance(from, to), sprite.Size.Y), pose);
    }

    private IEnumerable<Int2> Squares() =>
        from y in Enumerable.Range(0, grid.Cells.Y) from x in Enumerable.Range(0, grid.Cells.X) select new Int2(x, y);

    /// <summary>Counter-clockwise from the south-west.</summary>
    private int[] Corners(int x, int y) => [grid[x, y], grid[x + 1, y], grid[x + 1, y + 1], grid[x, y + 1]];

    private bool IsUnderFloor(int x, int y)
    {
        var square = new Rect(grid.PointOf(x, y), grid.PointOf(x + 1, y + 1));
        // A square that is only partly under the floor still needs ground for the rest.
        return plan.FlooredAt(square.Center) is { } place && place.Area.Intersect(square) == square;
    }

    private string NameOf(int rank) => plan.Kit.Grounds.GetAt(rank).Key;
}
