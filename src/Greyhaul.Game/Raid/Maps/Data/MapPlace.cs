namespace Greyhaul.Game.Raid;

/// <summary>
/// A rectangle of a map with what stands in it: a room if it has a wall, otherwise a yard. Its points are measured from its
/// south-west corner, so that moving it moves everything in it. Kinds are named as in the <see cref="SceneryKit"/>.
/// </summary>
public sealed class MapPlace
{
    /// <summary>For whoever edits the map; players never see it.</summary>
    public string Name { get; init; } = "";

    public Rect Area { get; init; }

    /// <summary>Ground with soft edges.</summary>
    public string? Ground { get; init; }

    /// <summary>Flooring that ends exactly at the edges.</summary>
    public string? Floor { get; init; }

    /// <summary>The wall or fence along all four edges.</summary>
    public string? Wall { get; init; }

    /// <summary>Per side, the middle and the clear width of each opening. It also opens a neighbour's wall.</summary>
    public Dictionary<Side, Vector2[]> Gaps { get; init; } = [];

    /// <summary>Free-standing walls and fences, as paths that turn at right angles.</summary>
    public Dictionary<string, Vector2[][]> Fences { get; init; } = [];

    /// <summary>Rails, road markings and the like, as paths.</summary>
    public Dictionary<string, Vector2[][]> Strips { get; init; } = [];

    /// <summary>Each point is the middle of a footprint.</summary>
    public Dictionary<string, Vector2[]> Props { get; init; } = [];

    public Dictionary<string, Vector2[]> Containers { get; init; } = [];

    /// <summary>Where single items may lie.</summary>
    public Dictionary<string, Vector2[]> Spots { get; init; } = [];

    /// <summary>How many props of each mix are strewn wherever there is room.</summary>
    public Dictionary<string, int> Scatter { get; init; } = [];

    /// <summary>Every entry of one of this place's tables, at its point of the map.</summary>
    public IEnumerable<(string Kind, Vector2 At)> Locate(Dictionary<string, Vector2[]> table) =>
        table.SelectMany(entry => entry.Value, (entry, point) => (entry.Key, Area.Min + point));

    /// <summary>Every straight stretch of one of this place's tables of paths, between its points of the map.</summary>
    public IEnumerable<(string Kind, Vector2 From, Vector2 To)> Locate(Dictionary<string, Vector2[][]> table) =>
        from entry in table
        from path in entry.Value
        from leg in path.Zip(path.Skip(1))
        select (entry.Key, Area.Min + leg.First, Area.Min + leg.Second);

    /// <summary>The <see cref="Gaps"/> at their points of the map.</summary>
    public IEnumerable<Doorway> Doorways() =>
        from side in Gaps
        let along = side.Key is Side.South or Side.North ? Vector2.UnitX : Vector2.UnitY
        from gap in side.Value
        select new Doorway(Edge(side.Key).From + along * gap.X, along, gap.Y);

    public (Vector2 From, Vector2 To) Edge(Side side) => side switch
    {
        Side.South => (Area.Min, new(Area.Max.X, Area.Min.Y)),
        Side.North => (new(Area.Min.X, Area.Max.Y), Area.Max),
        Side.West => (Area.Min, new(Area.Min.X, Area.Max.Y)),
        _ => (new(Area.Max.X, Area.Min.Y), Area.Max),
    };
}

/// <summary>An opening in a wall that runs in the direction <paramref name="Along"/>.</summary>
public readonly record struct Doorway(Vector2 Middle, Vector2 Along, float Width)
{
    /// <summary>The opening with a pace of floor on either side.</summary>
    public Rect Approach => Rect.Around(Middle, Along * Width + (Vector2.One - Along) * 2.4f);
}

public enum Side { South, North, West, East }
