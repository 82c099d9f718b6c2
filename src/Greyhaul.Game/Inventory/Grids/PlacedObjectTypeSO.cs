using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The shape of something that can be placed on a grid: a full rectangle of cells.</summary>
public class PlacedObjectTypeSO(Loot loot)
{
    public Loot Loot { get; } = loot;
    public int width => Loot.GetSize().X;
    public int height => Loot.GetSize().Y;

    /// <summary>Turning toggles between unturned and turned.</summary>
    public static Dir GetNextDir(Dir dir) => dir == Dir.Left ? Dir.Down : Dir.Left;

    /// <summary>In degrees, clockwise.</summary>
    public static int GetRotationAngle(Dir dir) => Enum.IsDefined(dir) ? 90 * (int)dir : 0;

    public static Int2 GetDirForwardVector(Dir dir) => dir switch
    {
        Dir.Left => new(-1, 0),
        Dir.Up => new(0, 1),
        Dir.Right => new(1, 0),
        _ => new(0, -1),
    };

    public static Dir GetDir(Int2 from, Int2 to) =>
        from.X < to.X ? Dir.Right : to.X < from.X ? Dir.Left : from.Y < to.Y ? Dir.Up : Dir.Down;

    /// <summary>From the corner of the origin cell to the corner of the shape that was its lower left before the turn.</summary>
    public Int2 GetRotationOffset(Dir dir) => dir switch
    {
        Dir.Left => new(0, width),
        Dir.Up => new(width, height),
        Dir.Right => new(height, 0),
        _ => default,
    };

    public Footprint At(Int2 origin, Dir dir) => new(origin, Loot.GetSize(), dir);

    public List<Int2> GetGridPositionList(Int2 origin, Dir dir) => [.. At(origin, dir).Cells];
}

/// <summary>An item as a grid takes it. It wraps the item without copying it, and any item converts to one.</summary>
public sealed class ItemTetrisSO(Loot loot) : PlacedObjectTypeSO(loot)
{
    public static implicit operator ItemTetrisSO(Loot loot) => new(loot);
}

public static class InventoryTetrisAssets
{
    public static ItemTetrisSO GetItemTetrisSOLoot(Loot loot) => loot;

    /// <summary>A new item around that very definition: pass a copy of a stored one.</summary>
    public static ItemTetrisSO GetItemTetrisSOScriptableObject(ItemDefinition definition) => new Loot(definition);
}
