using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>How cartridges pass between packs, magazines and guns. None is ever made or lost on the way.</summary>
public static class Ammunition
{
    public static bool IsMagazine(this ItemDefinition? item) =>
        item is ModificationsGuns { TypeModifications: TypeModificationsGuns.Magazine };

    /// <summary>How many cartridges of a pack an item would take.</summary>
    public static int Wanted(ItemDefinition target, BulletPack pack) => Math.Min(pack.Count, target switch
    {
        Gun { UseModMagazine: false } gun when pack.IsSameKind(gun.SupportBulletPack) => gun.MaxAmmunition - gun.Ammunition,
        ModificationsGuns magazine when magazine.IsMagazine() && pack.IsSameKind(magazine.SupportBulletPack) =>
            magazine.Capacity - magazine.CountBullets,
        BulletPack other when other != pack && pack.IsSameKind(other) => other.MaxCount - other.Count,
        _ => 0,
    });

    public static void Pour(BulletPack pack, ItemDefinition target)
    {
        int count = Math.Max(Wanted(target, pack), 0);
        pack.Count -= count;
        if (target is Gun gun) gun.Ammunition += count;
        else if (target is ModificationsGuns magazine) magazine.CountBullets += count;
        else if (target is BulletPack other) other.Count += count;
    }

    /// <summary>The pack that unloading a magazine would give; the magazine is left as it is.</summary>
    public static BulletPack? PackFrom(ModificationsGuns magazine)
    {
        if (magazine is not { CountBullets: > 0, SupportBulletPack: { } kind }) return null;
        var pack = kind.Copy();
        pack.Count = Math.Min(magazine.CountBullets, pack.MaxCount);
        return pack;
    }

    /// <summary>The cartridges that an item would bring to a gun as its magazine.</summary>
    public static int RoundsFor(Gun gun, ItemDefinition item) =>
        item is ModificationsGuns magazine && gun.SupportMagazine.Any(magazine.IsSameKind) ? magazine.CountBullets : 0;
}
