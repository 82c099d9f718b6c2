namespace Greyhaul.Game.Core;

/// <summary>What a node is to the rays and triggers that meet it.</summary>
public static class Tags
{
    public const string Character = "Character", Bot = "Bot", Bullet = "Bullet", Loot = "Loot", Output = "Output";

    /// <summary>An avatar or a bot after its death.</summary>
    public const string DeadCharacter = "DeadCharacter";

    /// <summary>A patrol point.</summary>
    public const string Point = "Point";

    /// <summary>A trigger that stops bullets and sight.</summary>
    public const string Wall = "Wall";

    /// <summary>Scenery that stops feet.</summary>
    public const string ObjectMap = "ObjectMap";

    public const string WallsSensor = "WallsSensor";
}
