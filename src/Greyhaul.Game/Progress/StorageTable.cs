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
}
