using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Uses, equips or unloads the selected item.</summary>
public sealed class ButtonUseLoot() : ActionButton(Theme.PrimaryButton, InventoryTexts.Use, "use")
{
    // The window is still being built when it makes its buttons, so it is found at the first use.
    private LobbyInventory Inventory => field ??= Require<LobbyInventory>();

    public void ChangeText(string key) => Caption.SetKey(Name = key);

    protected override ButtonLook LookFor(PlacedObject item)
    {
        var (key, isPossible) = item.Definition switch
        {
            Lut lut => (InventoryTexts.Use, Inventory.CheckUse(lut) && PlacedObject.UsedItemBox is null),
            ProtectCase or BulletPack => (InventoryTexts.Use, false),
            ModificationsGuns { CountBullets: > 0 } magazine when magazine.IsMagazine() => (InventoryTexts.Discharge, true),
            _ when Inventory.CanEquip(item) => (InventoryTexts.Equip, true),
            Armour when Inventory.CheckMyItemCharacter(item) => (InventoryTexts.Equip, false),
            // Never the label of the item selected before: "unload" on armour offers what can't be done.
            _ => (Nesting.SlotOf(item.Definition) is null ? InventoryTexts.Use : InventoryTexts.Equip, false),
        };
        ChangeText(key);
        return EnabledIf(isPossible);
    }

    protected override void ShowNothing() => ChangeText(InventoryTexts.Use);

    protected override void Act(PlacedObject item) => Inventory.StartUseLoot(item);
}

/// <summary>Drops the selected item on the ground in a raid; elsewhere it throws it away for good, after asking.</summary>
public sealed class ButtonDropLoot() : ActionButton(Theme.DangerButton, "Button.Drop", "trash")
{
    // The window is still being built when it makes its buttons, so it is found at the first use.
    private LobbyInventory Inventory => field ??= Require<LobbyInventory>();

    protected override ButtonLook LookFor(PlacedObject item) =>
        EnabledIf(!(DataGame.IsGameScene() && item.Definition is Gun or ProtectCase && Inventory.CheckMyItemCharacter(item)));

    protected override void Act(PlacedObject item)
    {
        if (!DataGame.IsGameScene())
        {
            World.Scenes.Unload(SceneNames.InfoItem);
            PanelConfirm.SetValueAndShow(item.CurrentLoot, item.Clear);
        }
        else if (Inventory.MyCharacterManager is not null && !item.IsLocked)
        {
            item.Clear();
            Inventory.DropOnGround(item.CurrentLoot);
            SoundManager.PlaySoundUI(Sounds.DropItem);
        }
    }
}

/// <summary>Opens the window of the selected backpack or case.</summary>
public sealed class ButtonOpenBox() : ActionButton(Theme.PlainButton, "Button.Open", "open", ButtonLook.Hidden)
{
    protected override ButtonLook LookFor(PlacedObject item) => item switch
    {
        { InventoryTetris.IgnoreCellSize: true } => ButtonLook.Dimmed,
        { Definition: IGridContainer } => ButtonLook.Enabled,
        _ => ButtonLook.Hidden,
    };

    protected override void Act(PlacedObject item)
    {
        InventoryTetrisAddingWindow.Open(item);
        Require<InventoryTetrisDragDropSystem>().Deselect();
    }
}
