using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class InventoryTetris
{
    /// <summary>A slot got an item, or lost it.</summary>
    internal event Action<PlacedObject?>? HeldChanged;

    public TypeTetris TetrisFor { get; init; }

    /// <summary>
    /// For the armour slot the rig slot, and the other way round: an armoured rig and armour exclude each other.
    /// </summary>
    public InventoryTetris? WornWith { get; set; }

    /// <summary>For a backpack or case slot: the grid that shows what its item holds.</summary>
    public InventoryTetris? InventoryTetrisVisual { get; init; }

    /// <summary>For the rig slot: the panel with the cells of its rig.</summary>
    public TacticalRigVisual? ActiveTacticalRigVisual { get; init; }

    /// <summary>The backpack, case or rig whose inside this grid is.</summary>
    public PlacedObject? Container { get; private set; }

    public Loot? VisualPlacedObject => Container?.CurrentLoot;

    /// <summary>The grids that show the inside of this slot's item; none while the slot is empty.</summary>
    public IReadOnlyList<InventoryTetris> InnerGrids =>
        ActiveTacticalRigVisual?.inventoryTetris ?? (InventoryTetrisVisual is { Container: not null } inside ? [inside] : []);

    /// <summary>Whether this grid lies in an item, however deep.</summary>
    public bool IsInside(PlacedObject item) => Container == item || Container?.InventoryTetris?.IsInside(item) == true;

    /// <summary>Whether the player may put an item here, room aside.</summary>
    public bool Accepts(PlacedObject item) =>
        MayHold(item) && Nesting.Accepts(TetrisFor, item.Definition, Held?.Definition, WornWith?.Held?.Definition);

    /// <summary>The key of the reason that the player is given when this grid's container refuses an item.</summary>
    public string? RefusalOf(PlacedObject item) => Nesting.Refusal(item.Definition, Container?.Definition);

    /// <summary>The key of the reason that the player is given when a drop here is refused.</summary>
    public string? DropRefusalOf(PlacedObject item) =>
        RefusalOf(item) ?? Nesting.ClashOf(item.Definition, WornWith?.Held?.Definition);

    /// <summary>Shows the inside of a backpack or case, and edits it from then on.</summary>
    public void SetupVisual(PlacedObject container)
    {
        ClearVisual();
        var size = (container.Definition as IGridContainer)?.SizeSpace ?? default;
        string text = container.CurrentLoot.GetNestedItems();
        ShowInside(container, size, ItemHash.IsLayout(text) ? text : "");
        LayOutList(container, [this]);
    }

    /// <summary>Stops showing a container, which keeps its contents.</summary>
    public void ClearVisual()
    {
        Container?.ReleaseUsedItem();
        Quietly(ClearAll);
        (Container, Active) = (null, false);
    }

    internal bool MayHold(PlacedObject item) => RefusalOf(item) is null && !IsInside(item);

    internal void ShowInside(PlacedObject container, Int2 size, string layout)
    {
        (Container, Active, IsBox) = (container, true, container.InventoryTetris?.IsBox ?? false);
        Reload(size.X, size.Y, layout);
    }

    /// <summary>Gives places to the contents that a container brought as a list, as a bot's does.</summary>
    internal static void LayOutList(PlacedObject container, IReadOnlyList<InventoryTetris> grids)
    {
        if (container.Definition is not IListContainer { Loots: [_, ..] items } list || ItemHash.IsLayout(list.NestedItems))
            return;
        using var batch = Batch();
        list.Loots = [];
        foreach (var item in items) _ = grids.Any(grid => grid.AddPlaceItem(item));
    }

    private void SaveVisalContent()
    {
        if (Container?.Definition is IGridContainer container) container.NestedItems = Save();
        else Container?.InventoryTetris?.ActiveTacticalRigVisual?.SaveInfo();
    }

    private void VisualTetris(PlacedObject item)
    {
        if (item.Definition is IGridContainer) InventoryTetrisVisual?.SetupVisual(item);
        else if (item.Definition is TacticalRig) ActiveTacticalRigVisual?.SetTacticalRig(item);
        HeldChanged?.Invoke(item);
    }

    private void NoVisualTetris()
    {
        InventoryTetrisVisual?.ClearVisual();
        ActiveTacticalRigVisual?.ClearVisual();
        HeldChanged?.Invoke(null);
    }
}
