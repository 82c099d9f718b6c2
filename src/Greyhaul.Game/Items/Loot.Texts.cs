using Greyhaul.Game.Core;

namespace Greyhaul.Game.Items;

public sealed partial class Loot
{
    /// <summary>Forwards to <see cref="LocalizationManager.Localize(string)"/>.</summary>
    public static string Translate(string key) => LocalizationManager.Localize(key);

    /// <summary>The unit word for kilograms.</summary>
    public static string TKG() => Translate("InfoPanel.Kg");

    /// <summary>The unit word for metres.</summary>
    public static string TMET() => Translate("InfoPanel.Meters");

    /// <summary>The unit word for pieces.</summary>
    public static string TCOUNT() => Translate("Bunker.Counter");

    /// <summary>How often the cell size <paramref name="a"/> stands in the rig row <paramref name="b"/>.</summary>
    public static int CountCheck(string a, string b) => b.Split(TacticalRig.CellSeparator).Count(size => size == a);

    public string GetName() => Definition switch
    {
        BulletPack or Lut => Translate(Definition.Name),
        HeadSet => $"{Translate(ParameterLines.HeadSetType)} {GetShortName()}",
        var item => $"{Translate(item.Name)} {GetShortName()}",
    };

    public string GetShortName() => Definition is BulletPack ? Definition.ShortName : Translate(Definition.ShortName);

    /// <summary>The short name's key; for ammunition it is the plain calibre, which no table holds.</summary>
    public string GetShortNameKey() => Definition.ShortName;

    public string GetDescription() => Translate(Definition.Description);

    /// <summary>The text in the corner of the item's cell. One that begins with "0/" marks an item that is used up.</summary>
    public string GetStatus() => scriptableObject switch
    {
        HeadSet headset => $"{FloatText.Of(headset.RangeOfAction)} {TMET()}",
        TacticalRig { IsBlockArmour: false } => "",
        Protection gear => $"{gear.ArmorGlasses}/{gear.MaxArmorGlasses}",
        ModificationsGuns { TypeModifications: TypeModificationsGuns.Magazine } magazine => Rounds(magazine),
        Gun { UseModMagazine: true } gun => Rounds(gun.Magazine),
        Gun gun => $"{gun.Ammunition}/{gun.MaxAmmunition}",
        BulletPack pack => $"{pack.Count}",
        Lut { CategoryObject: CategoriesObject.KEY or CategoriesObject.MEDICAL } lut => $"{lut.Resource}",
        _ => "",
    };

    /// <summary>The lines of the information panel, each a label, a '|' and a value.</summary>
    public string[] GetParametrs() => ParameterLines.Of(this);

    private static string Rounds(ModificationsGuns? magazine) => $"{magazine?.CountBullets ?? 0}/{magazine?.Capacity ?? 0}";
}
