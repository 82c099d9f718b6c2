using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>An exit zone. Its ring is part of the scenery.</summary>
public sealed class MapExit
{
    [LocalizationKey]
    public string Name { get; init; } = "";

    /// <summary>The width and height of the dashed ring in its picture, along the middle of the dashes.</summary>
    public static readonly Vector2 DrawnRing = new(5.4f, 4.6f);

    public Vector2 At { get; init; }

    /// <summary>The ring's width and height: the picture is stretched to it, and the feet count within it.</summary>
    public Vector2 Size { get; init; } = DrawnRing;

    /// <summary>Seconds a player must stay.</summary>
    public float TimerOutput { get; init; } = 10;

    /// <summary>Where the ring's picture is laid on the ground.</summary>
    public static Matrix3x2 RingPose(MapExit exit) =>
        Matrix3x2.CreateScale(exit.Size / DrawnRing) * Matrix3x2.CreateTranslation(exit.At);
}

/// <summary>A key door. It fills a gap of its own width in a wall that runs from west to east.</summary>
public sealed class MapDoor
{
    /// <summary>How far the leaf rises to clear the doorway.</summary>
    public const float OpenLimit = 1.9f;

    public Vector2 At { get; init; }

    public required Lut Key { get; init; }

    /// <summary>The picture that rises, with its pivot on <see cref="At"/>.</summary>
    public required Sprite Leaf { get; init; }

    /// <summary>The closed door, for <see cref="Scenery.Block"/>.</summary>
    public Obstacle Obstacle => new(Rect.Around(At, new(3, 0.5f)), StopsBullets: true, IsWall: true);
}

/// <summary>Somewhere a mission can send a player: an object to find or, without a picture, a zone to enter.</summary>
public sealed class MapMissionPlace
{
    public string Key { get; init; } = "";

    [LocalizationKey]
    public string Name { get; init; } = "";

    public Vector2 At { get; init; }
    public Vector2 Size { get; init; } = new(2, 2);
    public Sprite? Sprite { get; init; }

    /// <summary>The name of the mission that needs it, if one does.</summary>
    public string? Mission { get; init; }
}

/// <summary>Where a mission's squad appears and patrols.</summary>
public sealed class MapSquad
{
    public string Key { get; init; } = "";

    /// <summary>"thugs" or "military".</summary>
    public string FractionCharacter { get; init; } = "";

    public Vector2[] PositionSpawn { get; init; } = [];
    public Vector2[] PointsPatrol { get; init; } = [];

    /// <summary>The name of the mission that calls it up, if one does.</summary>
    public string? Mission { get; init; }
}
