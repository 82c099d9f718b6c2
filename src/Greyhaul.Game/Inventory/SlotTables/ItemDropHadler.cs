/*
 * Previews and applies drops on its cell, and keeps the selection. While DragElement is set,
 * hovering colours the target by what CellDrop decides, and a drop applies it. The selection is
 * held by a world service, so a click on one cell replaces the choice made on another.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Lets its cell show what a drop would do, take the drop, and be selected.</summary>
public sealed class ItemDropHadler : Component
{
    /// <summary>The selected cell.</summary>
    public static ItemBoxSmall? ActiveItem
    {
        get => World.Current.Service<Selection>().Cell;
        set => World.Current.Service<Selection>().Cell = value;
    }

    private ItemBoxSmall Cell => (ItemBoxSmall)Node;
    private CellDrop? Offered => ItemDragHandler.DragElement is { } source ? new(source, Cell) : null;

    protected override void Awake()
    {
        Cell.HoverChanged += OnHover;
        Cell.Dropped += _ => Offered?.Apply();
        // Clicking a cell in use clears the selection.
        Cell.Clicked += () => ActiveItem = Cell.MainItem.IsUsed ? null : Cell.MainItem;
    }

    private void OnHover(bool isInside)
    {
        if (Offered is not { Target: var target } drop) return;
        // Wipes the colour of an earlier hover, also when the pointer leaves.
        ItemDragHandler.LightSupport();
        if (!isInside) return;
        var outcome = drop.Decide();
        // Nothing is red except over the source cell itself, which turns green.
        var color = outcome switch
        {
            CellDrop.Outcome.Nothing when target != ItemDragHandler.DragElement => DataGame.ColorRedForTable,
            CellDrop.Outcome.Fit or CellDrop.Outcome.Pour => DataGame.ColorOrangeForTable,
            _ => DataGame.ColorGreenForTable,
        };
        target.SetColorBackground(color);
        if (target.CurrentLoot is null && ItemDragHandler.DragElement!.CurrentLoot.IsLongGun())
            target.MainTable?.RightOf(target)?.MainItem.SetColorBackground(color);
    }

    private sealed class Selection
    {
        public ItemBoxSmall? Cell { get; set; }
    }
}
