namespace Greyhaul.Game.Inventory;

/// <summary>The turn of a placed thing: <see cref="Down"/> is unturned, each next one a quarter turn clockwise.</summary>
public enum Dir { Down, Left, Up, Right }

/// <summary>The rectangle of cells that an item of some size covers at a place and turn.</summary>
public readonly record struct Footprint(Int2 Origin, Int2 ItemSize, Dir Dir = Dir.Down)
{
    /// <summary>As it lies: a turned item's width and height are swapped.</summary>
    public Int2 Size => Dir is Dir.Left or Dir.Right ? new(ItemSize.Y, ItemSize.X) : ItemSize;

    /// <summary>The upper right cell.</summary>
    public Int2 Last => Origin + Size - new Int2(1, 1);

    /// <summary>Column by column from the left, each from the bottom.</summary>
    public IEnumerable<Int2> Cells
    {
        get
        {
            var last = Last;
            for (int x = Origin.X; x <= last.X; x++)
                for (int y = Origin.Y; y <= last.Y; y++)
                    yield return new(x, y);
        }
    }
}
