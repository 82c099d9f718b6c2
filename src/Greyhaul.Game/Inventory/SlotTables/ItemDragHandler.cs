/*
 * Turns the drag events of a cell into a shared source cell and a floating picture. OnBeginDrag
 * sets DragElement, which ItemDropHadler reads to work out a drop, OnDrag moves the picture, and
 * OnEndDrag removes both. The item stays in its cell meanwhile, since nothing here empties or
 * fills one.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Lifts the item of its cell and carries its picture under the pointer.</summary>
public sealed class ItemDragHandler : Component
{
    private const float LiftedAlpha = 0.6f;

    private Widget? lifted;

    /// <summary>The cell whose item is being dragged.</summary>
    public static ItemBoxSmall? DragElement
    {
        get => World.Current.Service<Drag>().Source;
        private set => World.Current.Service<Drag>().Source = value;
    }

    private ItemBoxSmall Cell => (ItemBoxSmall)Node;

    /// <summary>Gives all cells their normal look, but orange to those that the dragged item could go into.</summary>
    internal static void LightSupport()
    {
        var moved = DragElement?.CurrentLoot?.scriptableObject;
        foreach (var cell in World.Current.All<ItemBoxSmall>())
        {
            // Empty cells and held bullet packs keep their normal look, whatever the merge would
            // be.
            if (moved is not null && cell.CurrentLoot?.scriptableObject is { } held and not BulletPack
                && Merging.Of(moved, held) is Merge.FitToGun or Merge.PourCartridges)
                cell.SetColorBackground(DataGame.ColorOrangeForTable);
            else cell.SetStandartColorBackground();
        }
    }

    protected override void Awake()
    {
        Cell.DragBegan += OnBeginDrag;
        Cell.Dragged += OnDrag;
        Cell.DragEnded += _ => OnEndDrag();
    }

    /// <summary>
    /// A handler disabled in mid-drag would otherwise leave its picture and DragElement behind.
    /// </summary>
    protected override void OnDisable() => OnEndDrag();

    private void OnBeginDrag(PointerEvent pointer)
    {
        // Grabbing the right half of a long gun lifts it from its left cell. If the cell is empty
        // or in use, lifted stays null and the later drag events do nothing.
        if (Cell.MainItem is not { IsUsed: false, CurrentLoot: { } item } source) return;
        (DragElement, ItemDropHadler.ActiveItem) = (source, null);
        lifted = new ItemPicture(item) { Alpha = LiftedAlpha }
            .Sized(TableLoots.CellSize * (item.IsLongGun() ? 2 : 1), TableLoots.CellSize);
        _ = new Canvas(CanvasOrder.Dialog, lifted);
        LightSupport();
    }

    private void OnDrag(PointerEvent pointer) => lifted?.AnchoredPosition = lifted.Parent!.ToLocal(pointer.Position);

    private void OnEndDrag()
    {
        if (lifted is null) return;
        // The parent is the canvas made for this drag, so the picture goes with it.
        lifted.Parent!.Destroy();
        (lifted, DragElement) = (null, null);
        // DragElement is already null here, so this call resets the colour of all cells.
        LightSupport();
    }

    private sealed class Drag
    {
        public ItemBoxSmall? Source { get; set; }
    }
}
