using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>When a character reloads, with what, and for how long.</summary>
internal sealed class Reloading
{
    private const float SecondsPerCartridge = 0.5f, SecondsToOpenGun = 1, LongestReload = 60;

    /// <summary>An empty gun with the trigger held does not go through the pockets in every frame.</summary>
    private const float SecondsBetweenSearches = 0.25f;

    private double nextSearch;

    /// <summary>Whether an empty gun may look for ammunition now; if so, the next look waits a moment.</summary>
    public bool MaySearch(double now)
    {
        if (now < nextSearch) return false;
        nextSearch = now + SecondsBetweenSearches;
        return true;
    }

    /// <summary>A magazine goes in at its own pace; cartridges one by one, after the gun is opened.</summary>
    public static float SecondsFor(Gun gun, ItemDefinition? ammunition) => ammunition is ModificationsGuns magazine
        ? magazine.RefrigerationTime
        : (gun.MaxAmmunition - gun.Ammunition) * SecondsPerCartridge + SecondsToOpenGun;

    /// <summary>Whether a reload that another client announces could take that long.</summary>
    public static bool IsPossible(float seconds) => seconds is >= 0 and <= LongestReload;

    public static bool IsFull(Gun gun) => gun.UseModMagazine
        ? gun.Magazine is { } fitted && fitted.CountBullets == fitted.Capacity
        : gun.Ammunition >= gun.MaxAmmunition;

    /// <summary>Whether an item can reload the gun.</summary>
    public static bool Fits(Gun gun, ItemDefinition? item) => gun.UseModMagazine
        ? item is not null && Ammunition.RoundsFor(gun, item) > 0
        : item is BulletPack { Count: > 0 } pack && pack.IsSameKind(gun.SupportBulletPack);
}
