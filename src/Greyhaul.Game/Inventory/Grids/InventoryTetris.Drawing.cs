/*
 * Paints a grid or slot and converts between window pixels and cells counted from its lower left
 * corner. Draw lays down the cell pattern, or a slot's box and silhouette, and DrawOver tints
 * where a dragged item would land. Both read the drag state afresh from
 * InventoryTetrisDragDropSystem and change nothing in the grid.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

public sealed partial class InventoryTetris
{
    private const float SilhouetteShare = 0.62f;

    /// <summary>The silhouette that an empty slot shows.</summary>
    public Sprite? BackgroundImage { get; init; }

    /// <summary>A window pixel in cells from the lower left corner.</summary>
    public Vector2 ToCells(Vector2 pixel) => (ToLocal(pixel) - Rect.Min) / cellSize;

    /// <summary>The window pixel of a point that is given in cells; of a slot, its middle.</summary>
    public Vector2 ToPixel(Vector2 cells) =>
        Vector2.Transform(IgnoreCellSize ? Rect.Center : Rect.Min + cells * cellSize, Matrix);

    protected override void Draw(DrawList list)
    {
        if (IgnoreCellSize) DrawSlot(list);
        else InventoryTetrisBackground.Draw(list, Rect, Theme.Well.Fill, Theme.Hairline);
    }

    protected override void DrawOver(DrawList list)
    {
        if (InventoryTetrisDragDropSystem.Instance?.Landing is not { } landing || landing.Grid != this) return;
        var color = landing.IsRefused ? Theme.Bad : Theme.Good;
        // A slot is tinted whole, as its item fills it whatever its size; elsewhere the cut with
        // Rect keeps a footprint that hangs over the edge from being painted outside.
        var area = IgnoreCellSize
            ? Rect
            : Rect.Intersect(new(Rect.Min + grid.GetWorldPosition(landing.Place.Origin),
                Rect.Min + grid.GetWorldPosition(landing.Place.Origin + landing.Place.Size)));
        list.Box(area, new BoxStyle(color.Fade(0.3f), color, 2, BorderWidth: 2));
    }

    private void DrawSlot(DrawList list)
    {
        var dragged = InventoryTetrisDragDropSystem.Instance?.draggingPlacedObject;
        // A filled slot invites only an item that would merge with what it holds, so never its
        // own, for which MergeOf gives None.
        bool isInviting = dragged is not null && IsInteractive && Accepts(dragged)
            && (Held is not { } held || MergeOf(held, dragged) != Merge.None);
        list.Box(Rect, isInviting ? Theme.Well with { Border = Theme.Amber, BorderWidth = 2 } : Theme.Well);
        // The silhouette also shows while the slot's own item is being dragged.
        if (BackgroundImage is not { } silhouette || (Held is not null && Held != dragged)) return;
        var room = Rect.Around(Rect.Center, Rect.Size * SilhouetteShare);
        list.Sprite(silhouette, room.Fit(silhouette.Size), isInviting ? Theme.Amber.Fade(0.6f) : Theme.Bone.Fade(0.16f));
    }
}
