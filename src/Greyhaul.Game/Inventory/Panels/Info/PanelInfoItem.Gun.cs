/*
 * Adds the gun's share of the information panel: the row of parts and the skin, and the ways to
 * take a part off or change the skin. A click on a filled slot stores it in picked, which TakeOff
 * reads. Both changes alter the shown gun's definition directly and then go through PlaceAnew,
 * which puts the item into its grid again and refreshes the figures and the row.
 * BuildModifications has to run first, as it creates the slots that the other methods go through.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class PanelInfoItem
{
    private readonly List<ItemMGInInfo> ItemsMG = [];
    private Button? ButtonTakeOffMG;
    private ItemMGInInfo? picked, skinSlot;

    private Stack BuildModifications(Gun gun)
    {
        var setting = SettingCardImprovements.Stored;
        Add(TypeModificationsGuns.Magazine, setting.StandartMagazineIcon);
        Add(TypeModificationsGuns.Aim, setting.StandartAimIcon);
        Add(TypeModificationsGuns.TacticalGrip, setting.StandartTGIcon);
        Add(TypeModificationsGuns.MuzzleDevice, setting.StandartMDIcon);
        skinSlot = new("GunSlot.Skin", setting.StandartSkinGunIcon) { Interactable = false };
        FillForGun(gun);
        return Ui.Row([.. ItemsMG.Append(skinSlot).Select(slot => slot.Grow())]);

        void Add(TypeModificationsGuns type, Sprite? whenEmpty)
        {
            var slot = new ItemMGInInfo(PanelUi.KeyOf(type), whenEmpty) { Type = type, Interactable = CanBeWorkedOn };
            // An empty slot has nothing to take off, so a click on it clears the choice.
            slot.Clicked += () => SetActiveMG(gun.Fitted(type) is null ? null : slot);
            ItemsMG.Add(slot);
        }
    }

    private void FillForGun(Gun gun)
    {
        foreach (var slot in ItemsMG) slot.Fill(gun.Fitted(slot.Type)?.Sprite);
        skinSlot?.Fill(gun.Skin?.Sprite);
    }

    private void SetActiveMG(ItemMGInInfo? slot)
    {
        picked = slot;
        foreach (var other in ItemsMG) other.SetChosen(other == slot);
        // Item is set whenever a slot is given, because the slots take clicks only if
        // CanBeWorkedOn held when they were built.
        ButtonTakeOffMG?.SetEnabled(slot is not null && !Inventory.CheckMyItemCharacter(Item!));
    }

    private void TakeOff(Gun gun)
    {
        if (picked is { Type: var type } && gun.Fitted(type) is { } part && Item?.InventoryTetris is { } grid)
        {
            using var batch = InventoryTetris.Batch();
            // The copy must find room before the part leaves the gun; with a full grid the gun
            // stays as it was.
            if (grid.AddPlaceItem(LobbyInventory.PartOf(part.Copy(), Item.CurrentLoot)))
            {
                gun.Fit(type, null);
                PlaceAnew(gun);
            }
            else PanelSmallInfo.Say(InventoryTexts.NoStorage);
        }
        SetActiveMG(null);
    }

    private void ShowChangeSkin(Gun gun) => AddChild(new PanelSkinGun(gun, skin =>
    {
        gun.Skin = skin;
        PlaceAnew(gun);
    }));

    /// <summary>The gun is no larger than it was, so it fits where it lay. It stays selected, for the quick sale.</summary>
    private void PlaceAnew(Gun gun)
    {
        // Item has to follow to the object that Replace returns, since the panel closes once Item
        // lies in no grid.
        Item = Item?.InventoryTetris?.Replace(Item, loot);
        InventoryTetrisDragDropSystem.Instance?.Select(Item);
        UpdateRightPart();
        FillForGun(gun);
    }
}
