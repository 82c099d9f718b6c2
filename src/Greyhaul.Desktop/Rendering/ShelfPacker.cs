/*
 * Hands out corners left to right along rows, remembering only the newest row of each rounded
 * height and never freeing room.
 */
namespace Greyhaul.Desktop;

/// <summary>Finds room in a square for rectangles, in rows of like height.</summary>
internal sealed class ShelfPacker(int side)
{
    private readonly Dictionary<int, Int2> nextByHeight = [];
    private int usedHeight;

    public bool TryPlace(Int2 size, out Int2 corner)
    {
        // Heights round up so that similar ones share a row: 13 becomes 16, 70 becomes 96.
        int step = size.Y <= 64 ? 8 : 32, height = (size.Y + step - 1) / step * step;
        if (!nextByHeight.TryGetValue(height, out corner) || corner.X + size.X > side)
        {
            if (usedHeight + height > side) return false;
            corner = new(0, usedHeight);
            usedHeight += height;
        }
        nextByHeight[height] = corner + new Int2(size.X, 0);
        return true;
    }
}
