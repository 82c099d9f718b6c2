using Greyhaul.Game.Items;

namespace Greyhaul.Game.Progress;

/// <summary>The keys that the game reports to <see cref="MissionsManager.EventTask"/>, and that tasks listen to.</summary>
public static class MissionEvents
{
    /// <summary>An item was taken for the first time in this raid; <see cref="TakeLootOf"/> follows it.</summary>
    public const string TakeLoot = "take_loot";

    /// <summary>The player got out alive without killing anyone.</summary>
    public const string OutputNoKill = "output_no_kill";

    private const string BotCode = "bot", BanditCode = "bandit";

    /// <param name="victimCode">"bot", "thugs", "military" or "plr".</param>
    public static string Kill(string victimCode, string scene) =>
        $"kill_{(victimCode == BotCode ? BanditCode : victimCode)}_{scene}".ToLowerInvariant();

    public static string TakeLootOf(ItemDefinition item) => $"{TakeLoot}_{Lower(item)}";

    /// <summary>Medicine, food or drink was used in a raid.</summary>
    public static string Use(ItemDefinition item) => $"use_{item.StoredName}";

    /// <summary>The player stepped into an exit zone, on whichever map.</summary>
    public static string FindExit(int index) => $"find_exit_{index}";

    public static string ExitOut(string scene, int index) => $"exit_out_{scene.ToLowerInvariant()}_{index}";

    public static string FindObject(string key) => $"find_obj_quest_{key}";

    public static string Craft(ItemDefinition item) => $"craft_{Lower(item)}";

    public static string Buy(Fraction fraction, ItemDefinition item) => $"bay_{Lower(fraction)}_{Lower(item)}";

    public static string Sell(Fraction fraction, ItemDefinition item) => $"sell_{Lower(fraction)}_{Lower(item)}";

    private static string Lower(DataAsset asset) => asset.StoredName.ToLowerInvariant();
}
