namespace Greyhaul.Game.Raid;

/// <summary>Which ground lies at each point of a coarse lattice over a map and its surroundings.</summary>
public sealed class GroundGrid
{
    /// <summary>The distance between lattice points, and the size of an edge picture.</summary>
    public const float Step = 2;

    /// <summary>How far the ground goes on beyond the map, for a camera at its edge.</summary>
    private const float Margin = 22;

    private readonly SceneryKit kit;
    private readonly int[,] ranks;

    public GroundGrid(MapData map, SceneryKit kit)
    {
        this.kit = kit;
        Bounds = new Rect(Vector2.Zero, map.Size).Grow(Margin);
        Cells = Int2.Floor(Bounds.Size / Step);
        ranks = new int[Cells.X + 1, Cells.Y + 1];
        Lay(map.Ground, Bounds, _ => float.NegativeInfinity);
        foreach (var (ground, width, path) in map.Patches)
        {
            var reach = new Rect(path.Aggregate(Vector2.Min), path.Aggregate(Vector2.Max)).Grow(width);
            Lay(ground, reach, point => DistanceToPath(point, path) - width / 2);
        }
        foreach (var place in map.Places)
            if (place.Ground is { } ground) Lay(ground, place.Area, point => DistanceOutside(point, place.Area));
    }

    public Rect Bounds { get; }

    /// <summary>How many squares lie between the lattice points.</summary>
    public Int2 Cells { get; }

    /// <summary>The ground at a lattice point, as its place in the kit's list.</summary>
    public int this[int x, int y] => ranks[x, y];

    public Vector2 PointOf(int x, int y) => Bounds.Min + new Vector2(x, y) * Step;

    public string NameAt(Vector2 point)
    {
        var nearest = Nearest(point);
        return kit.Grounds.GetAt(ranks[nearest.X, nearest.Y]).Key;
    }

    /// <summary>The ground that stops feet, in as few rectangles as come easily.</summary>
    public IEnumerable<Rect> Impassable() => Blocks
        .Merge(Cells + new Int2(1, 1), (x, y) => kit.Grounds.GetAt(ranks[x, y]).Value.IsImpassable)
        .Select(block => new Rect(PointOf(block.First.X, block.First.Y), PointOf(block.Last.X, block.Last.Y)).Grow(Step / 2));

    private Int2 Nearest(Vector2 point) =>
        Int2.Floor(Vector2.Clamp((point - Bounds.Min) / Step + new Vector2(0.5f), Vector2.Zero, Cells));

    private void Lay(string ground, Rect reach, Func<Vector2, float> distanceOutside)
    {
        float roughness = kit.Grounds[ground].Roughness;
        int rank = kit.Grounds.IndexOf(ground);
        var (first, last) = (Nearest(reach.Grow(roughness).Min), Nearest(reach.Grow(roughness).Max));
        for (int x = first.X; x <= last.X; x++)
            for (int y = first.Y; y <= last.Y; y++)
                if (distanceOutside(PointOf(x, y)) <= roughness * Wander(x, y)) ranks[x, y] = rank;
    }

    /// <summary>From -1 to 1, changing gently from point to point. No sines: every machine must agree on it.</summary>
    private static float Wander(int x, int y)
    {
        return (Wave(x * 3 + y * 2, 17) + Wave(x * 2 + (y + x / 5) * 5, 29)) / 2;

        static float Wave(int phase, int period) => Math.Abs(phase % period * 4f / period - 2) - 1;
    }

    private static float DistanceOutside(Vector2 point, Rect area)
    {
        var beyond = Vector2.Abs(point - area.Center) - area.Size / 2;
        return Math.Max(beyond.X, beyond.Y);
    }

    private static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        float nearest = Vector2.Distance(point, path[0]);
        for (int i = 1; i < path.Length; i++)
        {
            var leg = path[i] - path[i - 1];
            float share = Math.Clamp(Vector2.Dot(point - path[i - 1], leg) / leg.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, path[i - 1] + leg * share));
        }
        return nearest;
    }
}
