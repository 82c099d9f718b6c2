/*
 * Checks the item definitions against rules that span several fields. A rule is a pair of a field
 * name and whether it holds; CommonRules gives those for any item and RulesOfKind adds those of
 * its class. The first test joins both lists and reports the broken rules by item, so one run
 * shows them together. The second test looks after names, which serve as keys in saved texts.
 */
using Greyhaul.Game.Items;
using Greyhaul.Game.Tests.Data;

namespace Greyhaul.Game.Tests.Items;

/// <summary>The rules that authored items must keep, beyond loading.</summary>
public sealed class CatalogueDataTests : ItemTest
{
    /// <summary>
    /// Bounds both sides of an item in the SizeItem rule, so one that is 8 cells wide or 8 cells
    /// high fails.
    /// </summary>
    private const int StashWidth = 7;

    [Fact]
    public void Every_item_is_complete() => Mistakes.AssertNone(
        from item in AllDefinitions()
        from rule in CommonRules(item).Concat(RulesOfKind(item))
        where !rule.Holds
        select $"{item.GetType().Name} {item}: {rule.Field}");

    [Fact]
    public void Names_hold_no_separator_and_no_two_items_share_one()
    {
        // Skins take part in the separator check, while the search for duplicates below covers
        // item definitions alone.
        DataAsset[] named =
        [
            .. AllDefinitions(), .. Data.All<SkinGun>(),
            .. Data.All<SkinHead>(), .. Data.All<SkinBody>(), .. Data.All<SkinBottom>(),
        ];
        // Item texts are split at reserved characters, so a name that contained one could not be
        // read back as a single field.
        Assert.DoesNotContain(named, asset => asset.AssetName.AsSpan().ContainsAny(ItemHash.Reserved));
        Assert.DoesNotContain(AllDefinitions().CountBy(item => item.AssetName), name => name.Value > 1);
    }

    /// <summary>
    /// The conditions are worked out while the array is built, before any result is looked at. A
    /// rule must therefore guard its own casts and nulls, as "item is not WornItem worn || ..."
    /// does, or one bad item ends the whole test.
    /// </summary>
    private static (string Field, bool Holds)[] CommonRules(ItemDefinition item)
    {
        var loot = new Loot(item);
        // A parameter line must hold exactly one '|', the one between its two halves, so a second
        // means that a text brought its own. A protective case must have a spawn chance of 0.
        // Armour points must be above zero for protective gear, except for a rig whose
        // IsBlockArmour is false, which must have none.
        return
        [
            ("Name, ShortName and Description", loot.GetName() != "" && loot.GetShortName() != "" && loot.GetDescription() != ""),
            ("a text holds a '|'", loot.GetParametrs().All(line => line.Count(ParameterLines.Separator) == 1)),
            ("the icon", loot.GetIcon() is not null),
            ("Price and Weight", item is { Price: > 0, Weight: > 0 }),
            ("SizeItem", loot.GetSize() is { X: > 0 and <= StashWidth, Y: > 0 and <= StashWidth }),
            ("ProbabilityOfSpawn",
                item is ProtectCase ? item.ProbabilityOfSpawn == 0 : item.ProbabilityOfSpawn is >= 0 and <= 100),
            ("a sprite", item is not WornItem worn || worn is { SpriteForward: { }, SpriteBack: { }, SpriteLeftAndRight: { } }),
            ("SizeSpace", item is not IGridContainer container || container.SizeSpace is { X: > 0, Y: > 0 }),
            ("armour points", item is not Protection gear
                || (gear.ArmorGlasses == gear.MaxArmorGlassesConstant && gear.MaxArmorGlasses == gear.ArmorGlasses
                    && gear.ArmorGlasses > 0 == gear is not TacticalRig { IsBlockArmour: false })),
        ];
    }

    /// <summary>
    /// The first matching arm decides, and a Lut that is neither medicine nor key gets no further
    /// rules. A modification must be found in the folder named after its type, be supported by some
    /// gun and equal no other but itself. For guns, "Uses == Length &gt; 0" compares two truths: a
    /// slot is in use exactly when parts are listed for it, and those must be of that slot's type.
    /// Supported magazines must share one cartridge type, and a gun without magazines needs its own
    /// capacity.
    /// </summary>
    private (string Field, bool Holds)[] RulesOfKind(ItemDefinition item) => item switch
    {
        Lut { CategoryObject: CategoriesObject.MEDICAL or CategoriesObject.KEY } lut =>
            [("Resource", lut.Resource > 0 && lut.Resource == lut.MaxResource)],
        BulletPack pack => [("Count", pack.Count > 0 && pack.Count == pack.MaxCount)],
        TacticalRig rig => [("the cells", rig.CellRows()[0].Length > 0)],
        ModificationsGuns mod =>
        [
            ("TypeModifications is not its folder",
                Data.World.Assets.Find<ModificationsGuns>(mod.AssetName, $"{mod.TypeModifications}") == mod),
            ("no gun supports it", Data.All<Gun>().Any(gun => gun.CheckSupportModificationsGuns(mod))),
            ("it looks like another", Data.All<ModificationsGuns>().Count(other => other.Equals(mod)) == 1),
            ("Capacity and SupportBulletPack", mod.TypeModifications != TypeModificationsGuns.Magazine
                || (mod is { Capacity: > 0, RefrigerationTime: > 0, SupportBulletPack: { } }
                    && mod.CountBullets <= mod.Capacity)),
        ],
        Gun gun =>
        [
            .. Gun.Slots.Select(slot => ($"Support{slot}",
                gun.Uses(slot) == gun.Supported(slot).Length > 0
                && gun.Supported(slot).All(mod => mod.TypeModifications == slot))),
            ("SupportSkins", gun.UseSkin == gun.SupportSkins.Length > 0),
            ("magazines of two calibres", gun.SupportMagazine.DistinctBy(magazine => magazine.SupportBulletPack).Count() <= 1),
            ("MaxAmmunition and SupportBulletPack", gun.UseModMagazine || gun is { MaxAmmunition: > 0, SupportBulletPack: { } }),
            ("TypeGun", gun.TypeGun != TYPE_GUN.NULL && gun.IsPistol == (gun.TypeGun == TYPE_GUN.Pistol)),
            ("Damage and SpeedOfFire", gun is { Damage: > 0, SpeedOfFire: > 0, IconInUI: { } }),
            ("CountBullet", gun.CurrentTypeShot == TypeShot.SINGLE_BULLET || gun.CountBullet > 1),
            ("a sound", gun is { ClipFire: { }, ClipBoltPull: { }, ClipDraw: { }, ClipEmptyBullets: { } }
                and { ClipClipIn: { }, ClipClipOut: { } }),
            ("ClipFireSilencer", gun.ClipFireSilencer is not null || !gun.SupportMuzzleDevice.Any(muzzle => muzzle.IsSilencer)),
        ],
        _ => [],
    };
}
