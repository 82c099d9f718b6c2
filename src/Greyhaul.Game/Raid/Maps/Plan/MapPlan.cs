namespace Greyhaul.Game.Raid;

/// <summary>A map worked out into plain geometry: where every wall, prop, container and ground spot is.</summary>
public sealed partial class MapPlan
{
    private readonly List<PlacedProp> props = [];

    public MapPlan(MapData map, SceneryKit kit)
    {
        (Map, Kit) = (map, kit);
        Ground = new(map, kit);
        Walls = WallRun.Of(map, kit);
        Containers = [.. Each(place => place.Containers).Select(entry => (kit.Containers[entry.Kind], entry.At))];
        Spots = [.. Each(place => place.Spots).Select(entry => (kit.Spots[entry.Kind], entry.At))];
        foreach (var (kind, at) in Each(place => place.Props)) Put(kind, at);
        foreach (var (kind, at) in Containers) Put(kind.Prop, at);
        Scatter();

        IEnumerable<(string Kind, Vector2 At)> Each(Func<MapPlace, Dictionary<string, Vector2[]>> table) =>
            map.Places.SelectMany(place => place.Locate(table(place)));

        void Put(string kind, Vector2 at) => props.Add(new(kind, kit.Props[kind], at));
    }

    public MapData Map { get; }
    public SceneryKit Kit { get; }
    public GroundGrid Ground { get; }
    public IReadOnlyList<WallRun> Walls { get; }

    /// <summary>The containers' own props are among them.</summary>
    public IReadOnlyList<PlacedProp> Props => props;

    /// <summary>In the same order on every client.</summary>
    public IReadOnlyList<(ContainerKind Kind, Vector2 At)> Containers { get; }

    /// <inheritdoc cref="Containers"/>
    public IReadOnlyList<(LootSource Kind, Vector2 At)> Spots { get; }

    /// <summary>Everything that is always in the way, the map's edge included; key doors are not.</summary>
    public IEnumerable<Obstacle> Obstacles => Walls
        .Select(wall => new Obstacle(wall.Footprint, StopsBullets: !wall.Style.IsOpenwork, IsWall: true))
        .Concat(props.Where(prop => prop.IsSolid)
            .Select(prop => new Obstacle(prop.Footprint, prop.Kind.StopsBullets, IsRound: prop.Kind.Round)))
        .Concat(Ground.Impassable().Concat(Edges).Select(area => new Obstacle(area, StopsBullets: false)));

    private Rect[] Edges =>
    [
        new(-1, -1, Map.Size.X + 2, 1), new(-1, Map.Size.Y, Map.Size.X + 2, 1),
        new(-1, 0, 1, Map.Size.Y), new(Map.Size.X, 0, 1, Map.Size.Y),
    ];

    /// <summary>The uppermost place that lays a floor at a point.</summary>
    public MapPlace? FlooredAt(Vector2 point)
    {
        for (int i = Map.Places.Length - 1; i >= 0; i--)
            if (Map.Places[i] is { Floor: not null } place && place.Area.Contains(point)) return place;
        return null;
    }

    /// <summary>The name of the floor or, where there is none, of the ground.</summary>
    public string SurfaceAt(Vector2 point) => FlooredAt(point)?.Floor ?? Ground.NameAt(point);
}

/// <summary>A prop at its point of the map.</summary>
public readonly record struct PlacedProp(string Name, PropKind Kind, Vector2 At)
{
    public Rect Footprint => Rect.Around(At, Kind.Footprint);
    public bool IsSolid => Kind.Footprint != Vector2.Zero;
}
