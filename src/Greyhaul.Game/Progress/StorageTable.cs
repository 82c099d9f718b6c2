using Greyhaul.Game.Core;

namespace Greyhaul.Game.Progress;

/// <summary>Numbers in the profile's storage table. One that is missing or is no number counts as 0.</summary>
public static class StorageTable
{
    public static int GetInt(string key) => Database.instance.GetIntStorage(key);

    public static void SetInt(string key, int value) => Database.instance.SetValueStorage(key, value);

    /// <summary>Where the level of a shelter module, such as "(Storage)", is kept.</summary>
    public static string ModuleLevelKey(string module) => $"{module}_LEVEL";

    public static int ModuleLevel(string module) => GetInt(ModuleLevelKey(module));

    /// <summary>Where the upgrade countdown of a module is kept: "-2" idle, its start on the server's clock, "-1" over.</summary>
    public static string ModuleTimerKey(string module) => $"{module}_TIMER";

    /// <summary>
    /// Moves what older versions kept on the device into the account, once, and leaves none of it on the device, so that
    /// it can reach no other account signed in here later. A value the account already holds stays; true if any moved.
    /// </summary>
    public static bool TakeFromDevice(IEnumerable<(string OnDevice, string InAccount)> keys)
    {
        var (prefs, account) = (World.Current.Prefs, Database.instance);
        if (account.CurrentPlayerValues is null) return false;
        bool isMoved = false;
        foreach (var (onDevice, inAccount) in keys)
        {
            if (!prefs.HasKey(onDevice)) continue;
            if (account.GetValueStorage(inAccount) == "")
            {
                account.SetValueStorage(inAccount, prefs.GetString(onDevice));
                isMoved = true;
            }
            prefs.DeleteKey(onDevice);
        }
        prefs.Save();
        return isMoved;
    }
}
