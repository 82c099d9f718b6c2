/*
 * Builds the text lines of the information panel for one item, each a translated label, the
 * separator and a value. Control starts in Of, which takes the lines that OfKind picks by the
 * runtime type of the item's definition and puts the price last. OfKind writes simple kinds in
 * place and hands the rest to a helper per family, such as protection, guns or containers. Those
 * helpers end in Line or in small wrappers around it, so the layout of a line is settled there.
 * The class keeps no state between calls, and the order of the array is the order of the lines.
 */
using static Greyhaul.Game.Items.Loot;

namespace Greyhaul.Game.Items;

/// <summary>The figures that the information panel lists for each kind of item.</summary>
public static class ParameterLines
{
    /// <summary>Stands between a line's label and its value.</summary>
    public const char Separator = '|';

    internal const string HeadSetType = "InfoPanel.EquipmentType3";

    /// <summary>
    /// Keys that serve several kinds of item: uses for medicine and keys, recoil for guns and
    /// modifications. A changed key alters the label for each of them.
    /// </summary>
    private const string TypeLabel = "InfoPanel.EquipmentType", SizeLabel = "InfoPanel.ItemSize";
    private const string UsesLabel = "InfoPanel.MedecineUse", RecoilLabel = "InfoPanel.Recoil";

    /// <summary>Bring a gun's small recoil and scatter figures to whole numbers that are easy to compare.</summary>
    private const int RecoilScale = 10000, ScatterScale = 10;

    /// <summary>
    /// Also sets the order of a rig's pouch lines. A pouch of a size that is not named here gets no
    /// line.
    /// </summary>
    private static readonly string[] ListedCellSizes = ["1x1", "1x2", "2x2", "1x3"];

    /// <summary>
    /// Throws InvalidOperationException for an item without a definition, because OfKind reads
    /// Loot.Definition. A kind that OfKind does not know still gets its price line.
    /// </summary>
    internal static string[] Of(Loot loot) => [.. OfKind(loot), Line("InfoPanel.Price", loot.GetPrice())];

    /// <summary>
    /// A rig has no type key of its own here: its Name goes through Translate instead.
    /// </summary>
    private static string[] OfKind(Loot loot) => loot.Definition switch
    {
        Helmet helmet => OfProtection("InfoPanel.EquipmentType1", helmet, loot),
        Armour armour => OfProtection("InfoPanel.EquipmentType2", armour, loot),
        HeadSet headset =>
        [
            Type(HeadSetType),
            Line("InfoPanel.EquipmentRadius", $"{FloatText.Of(headset.RangeOfAction)} {TMET()}"),
            Weight(headset.Weight),
        ],
        Gun gun => OfGun(gun, loot),
        Lut lut => [.. OfGoods(lut), Weight(lut.Weight)],
        BulletPack pack =>
        [
            Type("InfoPanel.ItemType1"),
            Line("InfoPanel.EquipmentCount", Pieces(pack.Count)),
            Fits(pack.Compatibility),
            Weight(loot.GetWeight()),
        ],
        ModificationsGuns mod => [.. OfModification(mod), Weight(loot.GetWeight()), Fits(mod.Compatibility)],
        BackPack backpack => OfContainer("InfoPanel.EquipmentType4", backpack, backpack.SizeSpace),
        ProtectCase protectCase => OfContainer("Shop.PocketsSmall", protectCase, protectCase.SizeSpace),
        TacticalRig rig => [Type(rig.Name), Line(SizeLabel, Cells(rig.SizeItem)), .. Pouches(rig), Weight(rig.Weight)],
        _ => [],
    };

    private static string[] OfProtection(string type, Protection gear, Loot loot) =>
    [
        Type(type),
        Line("InfoPanel.EquipmentStatus", loot.GetStatus()),
        Line("InfoPanel.EquipmentSpeed", $"{gear.DebuffSpeedMove}%"),
        Line("InfoPanel.EquipmentRotate", $"{gear.DebuffSpeedRotate}%"),
        Line("InfoPanel.EquipmentResist", $"{gear.ResistPersent}%"),
        Weight(gear.Weight),
    ];

    /// <summary>
    /// The type label's key ends in the number of the TypeGun value, so renumbering that enum would
    /// pick other texts. The weight is the gun's own plus that of each fitted modification, where
    /// an empty slot adds 0.
    /// </summary>
    private static string[] OfGun(Gun gun, Loot loot)
    {
        // Feeds both the recoil and the scatter line, so a change in it moves both. Recoil is cut
        // to a whole number only after scaling: offsets of 0.25 and 0.125 with a scatter of 2 give
        // 0.0625 * 10000 = 625.
        float scatter = gun.CurrentScatteringAngle();
        // True only for a gun that takes its magazine as a modification and has none fitted. Other
        // guns show their status even when Magazine is null.
        bool lacksMagazine = gun is { UseModMagazine: true, Magazine: null };
        return
        [
            Line("InfoPanel.LabelType", Translate($"InfoPanel.WeaponType{(int)gun.TypeGun}")),
            Line(RecoilLabel, (int)(gun.HorizontalOffsetFire * gun.RotateOffsetFire * scatter * RecoilScale)),
            Line("InfoPanel.Scatter", (int)scatter * ScatterScale),
            Line("InfoPanel.Damage", gun.Damage),
            Line("InfoPanel.FireRate", gun.SpeedOfFire),
            Line("InfoPanel.AmmoCount", lacksMagazine ? Translate("InfoPanel.NoMagazine") : loot.GetStatus()),
            Weight(gun.Weight + Gun.Slots.Sum(slot => gun.Fitted(slot)?.Weight ?? 0)),
        ];
    }

    /// <summary>
    /// Leaves out the weight, which OfKind appends. A category without a case of its own gets the
    /// type line alone.
    /// </summary>
    private static string[] OfGoods(Lut lut) => lut.CategoryObject switch
    {
        CategoriesObject.MEDICAL =>
        [
            Type("InfoPanel.ItemType4"),
            Line(
                lut.CategoriyMedicalObject == CategoriesMedicalObject.FIRST_AID_KIT ? "InfoPanel.MedecinePoints" : UsesLabel,
                $" {lut.Resource}"),
        ],
        CategoriesObject.FOOD =>
        [
            Type("InfoPanel.ItemType3"),
            Line("InfoPanel.FoodBuff1", Change(lut.RestoreUnitsWater)),
            Line("InfoPanel.FoodBuff2", Change(lut.RestoreUnitsEnergy)),
        ],
        CategoriesObject.KEY => [Type("InfoPanel.ItemTypeKey"), Line(UsesLabel, $" {lut.Resource}")],
        _ => [Type("InfoPanel.ItemType2")],
    };

    private static string[] OfModification(ModificationsGuns mod)
    {
        return mod.TypeModifications switch
        {
            TypeModificationsGuns.Magazine =>
            [
                Type("InfoPanel.ModType1"),
                Line("InfoPanel.EquipmentRecoil", $" {mod.RefrigerationTime} {Translate("PanelWait.Sec").ToLowerInvariant()}."),
                Line("InfoPanel.EquipmentMagSize", Pieces(mod.Capacity)),
            ],
            TypeModificationsGuns.Aim => Steadying("InfoPanel.ModType2"),
            TypeModificationsGuns.TacticalGrip => Steadying("InfoPanel.ModType3"),
            _ => Steadying("InfoPanel.ModType4"),
        };

        // The minus sign is part of the text: a stored 15 reads as -15%.
        string[] Steadying(string type) => [Type(type), Line(RecoilLabel, $" -{mod.ScatterReductionPercentage}%")];
    }

    private static string[] OfContainer(string type, ItemDefinition item, Int2 space) =>
    [
        Type(type),
        Line(SizeLabel, $" {Cells(item.SizeItem)}"),
        Line("InfoPanel.EquipmentSize", $" {Cells(space)}"),
        Weight(item.Weight),
    ];

    /// <summary>
    /// Runs only when OfKind spreads it into its array. The label includes the cell size, so the
    /// line is put together here and not by Line.
    /// </summary>
    private static IEnumerable<string> Pouches(TacticalRig rig)
    {
        // The separator keeps the last size of one row from running into the first of the next, as
        // in 1x21x2. One count then covers all three rows.
        string cells = string.Join(TacticalRig.CellSeparator, rig.FirstLineItems, rig.SekondLineItems, rig.ThreeLineItems);
        foreach (string size in ListedCellSizes)
            if (CountCheck(size, cells) is > 0 and var count)
                yield return $"{Translate("InfoPanel.Cells")} {size}{Separator}{Pieces(count)}";
    }

    /// <summary>
    /// Translates the label only. The value must arrive ready to show, which is why Type translates
    /// its key first.
    /// </summary>
    private static string Line(string label, object value) => $"{Translate(label)}{Separator}{value}";

    private static string Type(string key) => Line(TypeLabel, Translate(key));

    private static string Weight(float kilograms) => Line("InfoPanel.Weight", $"{FloatText.Of(kilograms)} {TKG()}");

    private static string Fits(string guns) => Line("InfoPanel.EquipmentCompab", guns);

    private static string Pieces(int count) => $" {count} {TCOUNT()}";

    private static string Cells(Int2 size) => $"{size.X}x{size.Y}";

    /// <summary>
    /// Writes the sign apart from the amount: -5 becomes "- 5", and 0 counts as a gain, "+ 0".
    /// </summary>
    private static string Change(int units) => $" {(units < 0 ? '-' : '+')} {Math.Abs(units)}";
}
