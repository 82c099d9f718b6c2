using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

public enum UpgradeState { Idle, Counting, Over }

/// <summary>
/// A module's step to its next level. The level and the countdown are kept in the profile, so that they follow the account
/// and are saved with the payment that they stand for.
/// </summary>
public sealed class ModuleUpgrade(Module module)
{
    private const string Idle = "-2", Over = "-1";

    public Module Module => module;
    public bool IsAtTop => Level == Module.TopLevel;
    public int Cost => module.module_costs.LastOrDefault(entry => entry.level == Level)?.cost ?? 0;
    public TimeSpan Duration => module.timers.FirstOrDefault(entry => entry.level == Level)?.Span ?? TimeSpan.Zero;
    public IEnumerable<NecessaryItems> Items => module.necessary_lut.Where(entry => entry.necessary_level == Level);
    public IEnumerable<ConnectedModules> Modules => module.connected_modules.Where(entry => entry.root_module_level == Level);

    /// <summary>All the items are in the stash.</summary>
    public bool AllNecess => Items.All(entry => entry.isStoraged);

    /// <summary>All the other modules are high enough.</summary>
    public bool AllModules => Modules.All(entry => entry.isReady);

    public bool CanStart =>
        !IsAtTop && State == UpgradeState.Idle && AllNecess && AllModules && Wallet.CanAfford(Price.Money(Cost));

    public UpgradeState State =>
        IsAtTop ? UpgradeState.Idle
        : Timer == Over ? UpgradeState.Over
        : EndsAt is null ? UpgradeState.Idle
        : UpgradeState.Counting;

    /// <summary>On the server's clock; null unless the countdown runs.</summary>
    public DateTime? EndsAt => ServerTime.Parse(Timer) + Duration;

    private static Database Account => Database.instance;
    private int Level => module.ModuleLevel;
    private string KeptKey => StorageTable.ModuleTimerKey(module.AssetName);

    private string Timer
    {
        get => Account.GetValueStorage(KeptKey) is { Length: > 0 } kept ? kept : Idle;
        set => Account.SetValueStorage(KeptKey, value);
    }

    /// <summary>Gives the account the countdowns that older versions kept on the device alone.</summary>
    public static void TakeFromDevice()
    {
        var keys = World.Current.Assets.All<Module>()
            .Select(module => ($"Timer{module.ObjectName}", StorageTable.ModuleTimerKey(module.AssetName)));
        if (StorageTable.TakeFromDevice(keys)) Account.SaveDate();
    }

    /// <summary>Called as the module is shown.</summary>
    public void NoteShown() => World.Current.Log.Info($"{KeptKey}: {Timer}");

    /// <summary>Takes the money and the items and starts the countdown, or does none of it.</summary>
    public bool TryStart(DateTime now) => CanStart && Wallet.TryPay(Price.Money(Cost), () =>
    {
        using var batch = InventoryTetris.Batch();
        foreach (var entry in Items) Goods.Take(entry.necessary_item, entry.count);
        Timer = ServerTime.ToText(now);
    });

    public void EndCountdown()
    {
        Timer = Over;
        Account.SaveDate();
    }

    /// <summary>
    /// Raises the level. The new level and the idle countdown leave in one save: until the server has it, the account still
    /// holds a finished countdown, which can be completed again.
    /// </summary>
    public bool TryComplete()
    {
        if (State != UpgradeState.Over) return false;
        StorageTable.SetInt(StorageTable.ModuleLevelKey(module.AssetName), Level + 1);
        Timer = Idle;
        Account.SaveAll();
        return true;
    }
}
