using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Raid;

/// <summary>The looting window: it lies in the stash's place and shows a raid container's grid or a dead body's gear.</summary>
public sealed partial class LootBoxInventory : Stack, ILootingWindow
{
    public LootBoxInventory() : base(isRow: false)
    {
        (Background, Padding, Gap) = (LobbyInventory.Surface, new(16, 12), 12);
        AddChild(Ui.Row(Ui.Well(Icon).Sized(88, 88), Text.Grow()).Spaced(16));
        AddChild(Ui.Divider());
        InventoryForBox = new(CurrentTableLootsBox.At(Anchor.Top)) { Padding = new(0, 12) };
        AutoScrollDead = Ui.Scroll(InventoryForDead);
        AddChild(new Widget(InventoryForBox, AutoScrollDead).Grow());
        InventoryForDead.Changed += UpdatePackCharacter;
        this.SetShown(false);
    }

    public Image Icon { get; } = new();

    public Label Text { get; } = Ui.Value().Font(Theme.HeadingSize).Bold().With(label => label.IsRich = false);

    public LutBox? ActiveLootBox { get; private set; }

    /// <summary>The grid of a raid container.</summary>
    public InventoryTetris CurrentTableLootsBox { get; } = new() { IsBox = true };

    public Widget InventoryForBox { get; }

    public DeadBodyPanel InventoryForDead { get; } = new();

    public ScrollView AutoScrollDead { get; }

    /// <summary>False while the window fills itself.</summary>
    public bool CanAddAndRemove { get; private set; }

    public void Open(LutBox? activeLootBox)
    {
        CanAddAndRemove = false;
        this.SetShown(true);
        if (activeLootBox is not { } box) return;

        (ActiveLootBox, Icon.Sprite, Text.Text) = (box, box.Icon, box.Title);
        box.SetHeld(true);
        // A body needs the whole height; a container only that of its grid.
        (AnchorMin, Pivot) = (box.IsDeadBody ? Anchor.BottomLeft : Anchor.TopLeft, Anchor.Top);
        (InventoryForBox.Active, AutoScrollDead.Active) = (!box.IsDeadBody, box.IsDeadBody);
        if (box.IsDeadBody) ShowDeadBody(box);
        else ShowContainer(box);
        CanAddAndRemove = true;
        StartSearch();
    }

    public void StartSearch() => Require<InventoryTetrisDragDropSystem>().StartSearch(
        CurrentTableLootsBox.Placeds.Concat(InventoryForDead.CarriedItems));

    public void Close()
    {
        this.SetShown(false);
        if (ActiveLootBox is not { } box) return;

        // Its use goes on in the player's hands, so the box must not keep a second copy.
        if (PlacedObject.UsedItemBox is { InventoryTetris.IsBox: true } used) used.Clear();
        UpdatePackCharacter();
        box.SetHeld(false);
        ActiveLootBox = null;
        Clear();
        var dragDrop = Require<InventoryTetrisDragDropSystem>();
        dragDrop.ChangeStatusButtons(false);
        dragDrop.StopSearch();
    }

    /// <summary>Empties the window, and not the box that it showed.</summary>
    public void Clear()
    {
        (Icon.Sprite, Text.Text) = (null, "");
        (CurrentTableLootsBox.ActiveLutBox, CurrentTableLootsBox.IsInteractive) = (null, false);
        CurrentTableLootsBox.ClearAll();
        InventoryForDead.Clear();
    }

    private void ShowDeadBody(LutBox box)
    {
        if (box.PackCharacter is { } pack) InventoryForDead.Fill(pack);
        BeginEdit(box);
        AutoScrollDead.Get<Scroll>()!.verticalNormalizedPosition = 1;
    }

    private void ShowContainer(LutBox box)
    {
        CurrentTableLootsBox.Setup(box.Column, box.Row);
        CurrentTableLootsBox.ActiveLutBox = box;
        if (box.NestedItems != "") CurrentTableLootsBox.Load(box.NestedItems);
        else foreach (var item in box.Loots) CurrentTableLootsBox.AddPlaceItem(item);
    }
}
