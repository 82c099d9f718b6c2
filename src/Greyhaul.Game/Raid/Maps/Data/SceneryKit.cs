namespace Greyhaul.Game.Raid;

/// <summary>Every kind of thing that maps are put together from, each defined once and found by name.</summary>
[AssetFolder("Scenery")]
public sealed class SceneryKit : DataAsset
{
    private const string FileName = "Kit";

    /// <summary>Lowest first: where two meet, the later one spreads over the earlier.</summary>
    public OrderedDictionary<string, SurfaceKind> Grounds { get; init; } = [];

    public Dictionary<string, SurfaceKind> Floors { get; init; } = [];
    public Dictionary<string, WallStyle> Walls { get; init; } = [];
    public Dictionary<string, PropKind> Props { get; init; } = [];
    public Dictionary<string, ScatterMix> Mixes { get; init; } = [];
    public Dictionary<string, ContainerKind> Containers { get; init; } = [];
    public Dictionary<string, LootSource> Spots { get; init; } = [];

    public static SceneryKit Load() => World.Current.Assets.Load<SceneryKit>(FileName);
}

/// <summary>A ground or a floor.</summary>
public sealed class SurfaceKind
{
    /// <summary>Strewn over it at random; list one twice to see it twice as often.</summary>
    public string[] Decals { get; init; } = [];

    /// <summary>Decals on 100 square units.</summary>
    public float Density { get; init; }

    /// <summary>How far the edge of a patch of this ground wanders.</summary>
    public float Roughness { get; init; }

    /// <summary>Stops feet but not bullets, as deep water does.</summary>
    public bool IsImpassable { get; init; }
}

/// <summary>A wall or a fence.</summary>
public sealed class WallStyle
{
    public float Height { get; init; } = 1.9f;
    public float Thickness { get; init; } = 0.5f;

    /// <summary>Bullets and sight pass through it, and it casts no shadow.</summary>
    public bool IsOpenwork { get; init; }

    /// <summary>Turns half transparent while the player is behind it.</summary>
    public bool IsSeeThrough { get; init; }

    /// <summary>Props hung on a face that looks outdoors.</summary>
    public string[] Outside { get; init; } = [];

    /// <summary>Props hung on a face that looks into a room.</summary>
    public string[] Inside { get; init; } = [];

    /// <summary>The share of its face on which nothing hangs.</summary>
    public float Bareness { get; init; }

    /// <summary>Props hung at intervals among the others.</summary>
    public string[] Lamps { get; init; } = [];
}

/// <summary>Something that stands on the ground, lies on it or hangs on a wall.</summary>
public sealed class PropKind
{
    /// <summary>What it blocks for feet, around the picture's pivot; nothing by default.</summary>
    public Vector2 Footprint { get; init; }

    public bool StopsBullets { get; init; }

    /// <summary>Drawn round: it blocks feet as the oval that fills its footprint, so that they glance off it.</summary>
    public bool Round { get; init; }

    /// <summary>Lies on the ground, under everything that stands.</summary>
    public bool Flat { get; init; }

    /// <summary>The light it throws on the ground.</summary>
    public Color Glow { get; init; }

    public float GlowRadius { get; init; }
}

/// <summary>Props that are strewn together, and the grounds and floors they may stand on.</summary>
public sealed record ScatterMix(string[] Props, string[] On);
