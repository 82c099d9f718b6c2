using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    // The asset names of the worn skins of head, body and legs; empty for the standard ones.
    public string ActiveSkinHead { get; set; } = "";
    public string ActiveSkinBody { get; set; } = "";
    public string ActiveSkinBottop { get; set; } = "";

    /// <summary>The loadout as last built from the slots.</summary>
    public PackCharacter ActivePackCharacter { get; private set; } = new();

    /// <summary>For the lobby's paper doll and its play button; also raised whenever the menu scene has loaded.</summary>
    public Signal<PackCharacter> LoadoutChanged { get; } = new();

    public bool HasWeapon => ItemGunTetris.Held is not null || ItemPistolTetris.Held is not null;

    /// <summary>Shows an equipment record in place of what the slots and pockets hold.</summary>
    public void LoadEquipmentItem(string loadString)
    {
        var record = EquipmentItem.Read(loadString);
        foreach (var (index, grid) in RecordedGrids.Index()) grid.Reload(1, 1, record?.Layouts[index] ?? "");
        if (record is not null)
        {
            (ActiveSkinHead, ActiveSkinBody, ActiveSkinBottop) = (record.SkinHead, record.SkinBody, record.SkinBottop);
            return;
        }
        // A new account has no record yet, and that is no error.
        if (loadString == "") return;
        Log.Error("ERROR: LoadEquipmentItem error");
        // No death empties this slot, so the unreadable text stays in the record.
        ItemProtectCaseTetris.SetAside(loadString);
    }

    public string SaveEquipmentItem() => new EquipmentItem(
        [.. RecordedGrids.Select(grid => grid.Save())], ActiveSkinHead, ActiveSkinBody, ActiveSkinBottop).Write();

    /// <summary>Stores the equipment record and saves both records.</summary>
    public void SaveEquipment()
    {
        StoreEquipment();
        Database.instance.SaveAll();
    }

    /// <summary>A new loadout around the very definitions that lie in the slots. Its pockets are empty.</summary>
    public PackCharacter GetSavePackCharacter()
    {
        if (ActiveSkinHead == "") ActiveSkinHead = Setting.StandartSkinHead.StoredName;
        if (ActiveSkinBody == "") ActiveSkinBody = Setting.StandartSkinBody.StoredName;
        if (ActiveSkinBottop == "") ActiveSkinBottop = Setting.StandartSkinBottop.StoredName;
        return new()
        {
            AssetName = $"NAME_{World.Random.Next(99, 10000)}",
            HELMET = ItemHelmetTetris.Held?.Definition as Helmet,
            HEADSET = ItemHeadSetTetris.Held?.Definition as HeadSet,
            ARMOUR = ItemArmourTetris.Held?.Definition as Armour,
            FIRST_GUN = ItemGunTetris.Held?.Definition as Gun,
            PISTOL = ItemPistolTetris.Held?.Definition as Gun,
            BACKPACK = ItemBackPackTetris.Held?.Definition as BackPack,
            TACTICAL_RIG = ItemTacticalRigTetris.Held?.Definition as TacticalRig,
            SKIN_HEAD = (Assets.Find<SkinHead>(ActiveSkinHead) ?? Setting.StandartSkinHead).Copy(),
            SKIN_BODY = (Assets.Find<SkinBody>(ActiveSkinBody) ?? Setting.StandartSkinBody).Copy(),
            ANIMATOR_BOTTOM = Assets.Find<SkinBottom>(ActiveSkinBottop) ?? Setting.StandartSkinBottop,
        };
    }

    /// <summary>Writes what the pockets hold into a loadout, as a dead body carries it; the worn loadout leaves them empty.</summary>
    public void PutPocketsIn(PackCharacter pack)
    {
        foreach (var (index, pocket) in Pockets.Index()) pack.Pockets[index] = pocket.Placeds is [] ? "" : pocket.Save();
    }

    /// <summary>Builds the loadout anew and puts it on the avatar and the paper dolls.</summary>
    public void ChangePackCharacter()
    {
        ActivePackCharacter = GetSavePackCharacter();
        if (MyCharacterManager is { IsDead: false } avatar) avatar.Wear(ActivePackCharacter);
        CharacterLobbyInInventory.SetPackCharacter(ActivePackCharacter);
        LoadoutChanged.Raise(ActivePackCharacter);
        UpdateInfoWeight();
    }

    /// <summary>Runs before every save as well, since firing and being hit change worn items behind the grids' back.</summary>
    private void StoreEquipment()
    {
        if (IsInit && !World.Service<GridChanges>().IsUnderWay) Database.instance.SetValueInventoryJSON(SaveEquipmentItem());
    }
}
