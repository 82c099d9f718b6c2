using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private Outfit Outfit => field ??= new(Gear, Setting, World);

    // The asset names of the worn skins of head, body and legs; empty for the standard ones.
    public string ActiveSkinHead { get => Outfit.SkinHead; set => Outfit.SkinHead = value; }
    public string ActiveSkinBody { get => Outfit.SkinBody; set => Outfit.SkinBody = value; }
    public string ActiveSkinBottop { get => Outfit.SkinBottop; set => Outfit.SkinBottop = value; }

    /// <summary>The loadout as last built from the slots.</summary>
    public PackCharacter ActivePackCharacter { get; private set; } = new();

    /// <summary>For the lobby's paper doll and its play button; also raised whenever the menu scene has loaded.</summary>
    public Signal<PackCharacter> LoadoutChanged { get; } = new();

    public bool HasWeapon => Gear.HasWeapon;

    /// <summary>Shows an equipment record in place of what the slots and pockets hold.</summary>
    public void LoadEquipmentItem(string loadString)
    {
        // A new account has no record yet, and that is no error.
        if (Outfit.Load(loadString) || loadString == "") return;
        Log.Error("ERROR: LoadEquipmentItem error");
        // No death empties this slot, so the unreadable text stays in the record.
        ItemProtectCaseTetris.SetAside(loadString);
    }

    public string SaveEquipmentItem() => Outfit.Save();

    /// <summary>Stores the equipment record and saves both records.</summary>
    public void SaveEquipment()
    {
        StoreEquipment();
        Database.instance.SaveAll();
    }

    /// <inheritdoc cref="Outfit.ToPack"/>
    public PackCharacter GetSavePackCharacter() => Outfit.ToPack();

    /// <inheritdoc cref="Outfit.PutPocketsIn"/>
    public void PutPocketsIn(PackCharacter pack) => Outfit.PutPocketsIn(pack);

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
