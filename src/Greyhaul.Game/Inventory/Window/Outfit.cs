using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// What the character is seen in: the worn items of the gear and the three skins, read from and written to the
/// equipment record, and made into a loadout.
/// </summary>
public sealed class Outfit(Gear gear, SettingCardImprovements setting, World world)
{
    // The asset names of the worn skins of head, body and legs; empty for the standard ones.
    public string SkinHead { get; set; } = "";
    public string SkinBody { get; set; } = "";
    public string SkinBottop { get; set; } = "";

    /// <summary>Fills the slots and pockets from an equipment record, and empties them for a text that is none.</summary>
    /// <returns>False for a text that is no equipment record; the skins then stay as they were.</returns>
    public bool Load(string text)
    {
        var record = EquipmentItem.Read(text);
        foreach (var (index, grid) in gear.RecordedGrids.Index()) grid.Reload(1, 1, record?.Layouts[index] ?? "");
        if (record is null) return false;
        (SkinHead, SkinBody, SkinBottop) = (record.SkinHead, record.SkinBody, record.SkinBottop);
        return true;
    }

    public string Save() =>
        new EquipmentItem([.. gear.RecordedGrids.Select(grid => grid.Save())], SkinHead, SkinBody, SkinBottop).Write();

    /// <summary>Back to the standard skins, as for a player who has signed out.</summary>
    public void Forget() => SkinHead = SkinBody = SkinBottop = "";

    /// <summary>A new loadout around the very definitions that lie in the slots. Its pockets are empty.</summary>
    public PackCharacter ToPack()
    {
        if (SkinHead == "") SkinHead = setting.StandartSkinHead.StoredName;
        if (SkinBody == "") SkinBody = setting.StandartSkinBody.StoredName;
        if (SkinBottop == "") SkinBottop = setting.StandartSkinBottop.StoredName;
        return new()
        {
            AssetName = $"NAME_{world.Random.Next(99, 10000)}",
            HELMET = gear.Helmet.Held?.Definition as Helmet,
            HEADSET = gear.Headset.Held?.Definition as HeadSet,
            ARMOUR = gear.Armour.Held?.Definition as Armour,
            FIRST_GUN = gear.Gun.Held?.Definition as Gun,
            PISTOL = gear.Pistol.Held?.Definition as Gun,
            BACKPACK = gear.Backpack.Held?.Definition as BackPack,
            TACTICAL_RIG = gear.Rig.Held?.Definition as TacticalRig,
            SKIN_HEAD = (world.Assets.Find<SkinHead>(SkinHead) ?? setting.StandartSkinHead).Copy(),
            SKIN_BODY = (world.Assets.Find<SkinBody>(SkinBody) ?? setting.StandartSkinBody).Copy(),
            ANIMATOR_BOTTOM = world.Assets.Find<SkinBottom>(SkinBottop) ?? setting.StandartSkinBottop,
        };
    }

    /// <summary>Writes what the pockets hold into a loadout, as a dead body carries it; a worn loadout has none.</summary>
    public void PutPocketsIn(PackCharacter pack)
    {
        foreach (var (index, pocket) in gear.Pockets.Index()) pack.Pockets[index] = pocket.Placeds is [] ? "" : pocket.Save();
    }
}
