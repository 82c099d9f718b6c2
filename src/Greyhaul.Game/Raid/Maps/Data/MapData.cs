namespace Greyhaul.Game.Raid;

/// <summary>
/// A map as it is authored in <c>data/Maps</c>; the file's name is the scene's. Every point is a point on the ground,
/// with (0, 0) in the south-west corner: see <see cref="Standing"/> for where that puts a figure.
/// </summary>
[AssetFolder("Maps")]
public sealed class MapData : DataAsset
{
    /// <summary>How far a figure's position, and so the flight of its bullets, lies above its feet.</summary>
    public const float BodyHeight = 0.8f;

    [LocalizationKey]
    public string Name { get; init; } = "";

    [LocalizationKey]
    public string Description { get; init; } = "";

    /// <summary>The view shown in the map chooser.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>The ambience.</summary>
    public AudioClip? LocationFon { get; init; }

    /// <summary>The raid clock's start.</summary>
    public int Minutes { get; init; }

    public int Seconds { get; init; }

    /// <summary>A dead bot is replaced only while at most this many live.</summary>
    public int CountBotForRespawn { get; init; }

    /// <summary>How far from every player a replacement bot must appear.</summary>
    public float DistanceRespawnBot { get; init; }

    /// <summary>The walkable extent. Scenery may go on beyond it, as far as a camera can see.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Decides every scattered thing, so that all players see and bump into the same ones.</summary>
    public int Seed { get; init; }

    /// <summary>The ground wherever no patch or place lays another.</summary>
    public string Ground { get; init; } = "";

    /// <summary>Laid in order, and before the ground of the places.</summary>
    public GroundPatch[] Patches { get; init; } = [];

    /// <summary>Rooms, yards and stretches of country. Where two rooms share a wall, the earlier one's style is used.</summary>
    public MapPlace[] Places { get; init; } = [];

    public Vector2[] Spawn { get; init; } = [];
    public Vector2[] BotsSpawn { get; set; } = [];
    public Vector2[] PatrolPoints { get; init; } = [];

    /// <summary>An exit's number is its place in this list.</summary>
    public MapExit[] Exits { get; init; } = [];

    public MapDoor[] Doors { get; init; } = [];
    public MapMissionPlace[] MissionPlaces { get; init; } = [];
    public MapSquad[] Squads { get; init; } = [];

    /// <summary>The position of a figure whose feet are on a point of the ground.</summary>
    public static Vector2 Standing(Vector2 point) => point + new Vector2(0, BodyHeight);
}

/// <summary>Ground laid along a path; a path of one point is a round patch.</summary>
public sealed record GroundPatch(string Ground, float Width, Vector2[] Path);
