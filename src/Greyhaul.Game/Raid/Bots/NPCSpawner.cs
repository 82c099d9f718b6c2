/*
 * Builds random bot loadouts from the asset's lists. Each Generate method for one kind runs Dress
 * for skins and protection, then Equip for the gun and its spare ammunition; standard and thug
 * packs end with WithBackPack. One PackCharacter is filled in place along the way, so Equip must
 * set FIRST_GUN before SetTacticalRig reads it. Optional gear goes through Perhaps, which gives
 * nothing two times in three.
 */
using Greyhaul.Game.Items;
using Slot = Greyhaul.Game.Items.TypeModificationsGuns;

namespace Greyhaul.Game.Raid;

/// <summary>Draws what a bot wears and carries, and its name. Everything it hands out is a copy.</summary>
[AssetFolder("")]
public sealed partial class NPCSpawner : DataAsset
{
    /// <summary>
    /// GenerateBot rolls for the military only after the thugs' roll has failed, so the shares are
    /// 5, 4.75 (5% of the other 95) and 90.25 percent.
    /// </summary>
    private const int ThugsPercent = 5, MilitaryPercent = 5, SpareCount = 3, RigTries = 20;

    public static NPCSpawner instance => World.Current.Assets.Load<NPCSpawner>(nameof(NPCSpawner));

    private static Random Random => World.Current.Random;

    /// <summary>The share of its gun's damage that a bot's bullet does.</summary>
    public float DamageShare { get; init; } = 0.8f;

    /// <summary>The share of its gun's rate at which a bot fires.</summary>
    public float FireRateShare { get; init; } = 1;

    /// <summary>A loadout of any kind: nine in ten are standard.</summary>
    public PackCharacter GenerateBot() =>
        Random.Next(100) < ThugsPercent ? GenerateThugsBot()
        : Random.Next(100) < MilitaryPercent ? GenerateMilitaryBot() : GenerateStandartBot();

    /// <summary>
    /// Dress gets an empty armour list, so armour can only come from SetTacticalRig, and a bot
    /// whose gun lacks UseModMagazine has none.
    /// </summary>
    public PackCharacter GenerateStandartBot() => WithBackPack(Equip(
        Dress(StandartSkinHead, StandartBodyHead, StandartAnimatorBottom, StandartHelmet, [], StandartHeadSet),
        StandartGuns, StandartArmour));

    public PackCharacter GenerateThugsBot() => WithBackPack(Equip(
        Dress(ThugsSkinHead, ThugsBodyHead, ThugsAnimatorBottom, ThugsHelmet, ThugsArmour, ThugsHeadSet),
        ThugsGuns, ThugsArmour));

    public PackCharacter GenerateMilitaryBot() => Equip(
        Dress(MilitarySkinHead, MilitaryBodyHead, MilitaryAnimatorBottom, MilitaryHelmet, MilitaryArmour, MilitaryHeadSet),
        MilitaryGuns, MilitaryArmour);

    /// <summary>Adds spare magazines for the main gun: small ones in the pockets, others in a rig. Perhaps armour too.</summary>
    public static void SetTacticalRig(PackCharacter pack, Armour[] armours, TacticalRig[] tacticals)
    {
        // The spare may differ from the magazine that Equip put in the gun. It is filled before
        // the copies below are made from it.
        var spare = Random.Pick(pack.FIRST_GUN!.SupportMagazine).Copy();
        spare.CountBullets = spare.Capacity;
        var size = new Loot(spare).GetSize();
        if (size == new Int2(1, 1))
        {
            // A failed draw keeps what Dress chose, so with armour to draw from, a thug has two
            // chances of one in three, 5 in 9 together.
            pack.ARMOUR = Perhaps(armours) ?? pack.ARMOUR;
            FillPockets(pack, spare, IsOneInThree() ? SpareCount : SpareCount - 1);
            return;
        }
        var rig = RigFor(size, tacticals).Copy();
        pack.TACTICAL_RIG = rig;
        for (int i = 0; i < SpareCount; i++) rig.Loots.Add(new(spare.Copy()));
        if (!rig.IsBlockArmour) pack.ARMOUR = Perhaps(armours) ?? pack.ARMOUR;
    }

    /// <summary>The contents of one backpack.</summary>
    public List<Loot> GetLootsStandartBot()
    {
        // The 100 rolls split into 70, 15, 5, 6 and 4 for one to five items. The same entry can be
        // drawn twice.
        int count = Random.Next(100) switch { < 70 => 1, < 85 => 2, < 90 => 3, <= 95 => 4, _ => 5 };
        return [.. Random.GetItems(StandartLootsSpawn, count).Select(item => new Loot(item.Copy()))];
    }

    /// <summary>A name that is not taken yet. Kills are credited by name, so two bots must never share one.</summary>
    public string DrawName(IReadOnlySet<string> taken)
    {
        string[] free = [.. FirstName.SelectMany(first => LastName.Select(last => $"{first} {last}")).Except(taken)];
        // With all pairs taken, the size of the set stands in for the surname, so the caller must
        // add each drawn name before the next call.
        return free is [] ? $"{Random.Pick(FirstName)} {taken.Count}" : Random.Pick(free);
    }

    private static bool IsOneInThree() => Random.Next(3) == 0;

    private static T? Perhaps<T>(T[] choices) where T : DataAsset =>
        IsOneInThree() && choices is not [] ? Random.Pick(choices).Copy() : null;

    private static PackCharacter Dress(
        SkinHead[] heads, SkinBody[] bodies, SkinBottom[] legs, Helmet[] helmets, Armour[] armours, HeadSet[] headSets)
    {
        var pack = new PackCharacter { SKIN_HEAD = Random.Pick(heads) };
        // One index serves both lists, so the legs need an entry for each body, in the same order.
        int body = Random.Next(bodies.Length);
        (pack.SKIN_BODY, pack.ANIMATOR_BOTTOM) = (bodies[body], legs[body]);
        (pack.HELMET, pack.ARMOUR, pack.HEADSET) = (Perhaps(helmets), Perhaps(armours), Perhaps(headSets));
        return pack;
    }

    private static void FillPockets(PackCharacter pack, ItemDefinition item, int count)
    {
        for (int i = 0; i < count; i++) pack.Pockets[i] = Loot.GetHashSave(new(item.Copy()));
    }

    private static TacticalRig RigFor(Int2 magazine, TacticalRig[] tacticals)
    {
        var rig = Random.Pick(tacticals);
        if (magazine == new Int2(1, 2)) return rig;
        // Redraws until a rig has a cell of the magazine's size. The limit ends the search when
        // none turns up, and the last rig drawn is then used.
        for (int i = 0; i < RigTries && !rig.CellRows().Any(row => row.Contains(magazine)); i++) rig = Random.Pick(tacticals);
        return rig;
    }

    private PackCharacter Equip(PackCharacter pack, Gun[] guns, Armour[] armours)
    {
        var gun = Random.Pick(guns).Copy();
        pack.FIRST_GUN = gun;
        if (gun.SupportMagazine is not []) gun.Magazine = Random.Pick(gun.SupportMagazine).Copy();
        foreach (var slot in (ReadOnlySpan<Slot>)[Slot.Aim, Slot.MuzzleDevice, Slot.TacticalGrip])
            if (gun.Uses(slot) && Perhaps(gun.Supported(slot)) is { } modification) gun.Fit(slot, modification);

        // Guns without UseModMagazine get three bullet packs in the pockets instead, so
        // SupportBulletPack must be set on them.
        if (gun.UseModMagazine) SetTacticalRig(pack, armours, StandartTacticalRigSpawn);
        else FillPockets(pack, gun.SupportBulletPack!, SpareCount);
        return pack;
    }

    private PackCharacter WithBackPack(PackCharacter pack)
    {
        pack.BACKPACK = Random.Pick(StandartBackPack).Copy();
        pack.BACKPACK.Loots = GetLootsStandartBot();
        return pack;
    }
}
