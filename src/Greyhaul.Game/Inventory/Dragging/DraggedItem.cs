using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Inventory;

/// <summary>The picture that hangs on the pointer, by the point at which the item was grabbed, and turns about it.</summary>
internal sealed class DraggedItem : Widget
{
    private const float TurnRate = 24, Opacity = 0.7f;

    /// <summary>In cells from the lower left corner of the unturned item.</summary>
    private readonly Vector2 grip;

    public DraggedItem(PlacedObject item, Vector2 grabbedAt)
    {
        (Item, Dir, Alpha, BlocksRaycasts) = (item, item.dir, Opacity, false);
        Vector2 size = item.Place.ItemSize;
        var picture = item.itemInfo.Icon;
        var share = (picture.ToLocal(grabbedAt) - picture.Rect.Min) / picture.Size;
        this.At(Anchor.Center).Sized(size.X * InventoryTetris.cellSize, size.Y * InventoryTetris.cellSize);
        (Pivot, grip, LocalRotation) = (share, share * size, Angle);
        AddChild(new ItemPicture(item.CurrentLoot) { IsSilhouette = picture.IsSilhouette });
    }

    public PlacedObject Item { get; }
    public Dir Dir { get; set; }

    private float Angle => -PlacedObjectTypeSO.GetRotationAngle(Dir);

    /// <summary>From the corner of the origin cell to the point at which the item is held, in cells.</summary>
    private Vector2 GripFromOrigin =>
        Item.placedObjectTypeSO.GetRotationOffset(Dir) + Vector2.Transform(grip, Matrix3x2.CreateRotation(float.DegreesToRadians(Angle)));

    /// <summary>The cells nearest to the item when the pointer is at a point of a grid, given in cells.</summary>
    public Footprint CellsUnder(Vector2 pointer) =>
        Item.placedObjectTypeSO.At(Int2.Floor(pointer - GripFromOrigin + new Vector2(0.5f)), Dir);

    /// <summary>
    /// Over the cells of a grid the picture lies on the cells where it would land, which may be a cell or two off the pointer
    /// by the edge of the grid or beside a taken cell; elsewhere it hangs on the pointer.
    /// </summary>
    public void Follow(Vector2 pixel, Landing? landing)
    {
        if (landing is { MergesInto: null, Grid: { IgnoreCellSize: false } grid })
            pixel = grid.ToPixel(landing.Place.Origin + GripFromOrigin);
        AnchoredPosition = Parent!.ToLocal(pixel);
        LocalRotation = float.Lerp(LocalRotation, Angle, MathF.Min(Clock.RealDelta * TurnRate, 1));
    }

    protected override void Draw(DrawList list) =>
        InventoryTetrisBackground.Draw(list, Rect, Theme.Charcoal.Fade(0.25f), Theme.Bone.Fade(0.45f));
}
