using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>
/// A fraction's timed gift. Its state is in the profile's storage table, so it follows the account, and each change of it
/// leaves with the stash that it goes with.
/// </summary>
public static class Delivery
{
    /// <summary>Minutes from a pick-up to the next delivery.</summary>
    public const int Interval = 90;

    public const string TimeKey = "TimeDelivery", ItemsKey = "AC_DELIVARY";

    private const string Ready = "-1", TakenJustNow = "-2", NothingDrawn = "-1";
    private const int MostItems = 3;

    public static bool IsReady => Get(TimeKey, Ready) == Ready;

    /// <summary>On the server's clock; null until the server has told the time of the pick-up.</summary>
    public static DateTime? NextAt => ServerTime.Parse(Get(TimeKey, Ready))?.AddMinutes(Interval);

    private static Database Account => Database.instance;

    public static void NotePickUpTime(DateTime now) => Set(TimeKey, ServerTime.ToText(now));

    public static void MakeReady() => Set(TimeKey, Ready);

    /// <summary>Gives the account the state that older versions kept on the device.</summary>
    public static void TakeFromDevice()
    {
        if (StorageTable.TakeFromDevice([(TimeKey, TimeKey), (ItemsKey, ItemsKey)])) Account.SaveDate();
    }

    /// <summary>What is in the crate. It is drawn at the first look and stays the same until it is taken.</summary>
    public static IEnumerable<ItemDefinition> Contents(Fraction frac)
    {
        if (Get(ItemsKey, NothingDrawn) == NothingDrawn)
        {
            var dice = World.Current.Random;
            Keep([.. Enumerable.Range(0, 1 + dice.Next(MostItems)).Select(_ => dice.Next(frac.ItemsForDelivery.Length))]);
        }
        return Drawn(frac).Select(index => frac.ItemsForDelivery[index]);
    }

    /// <summary>Moves the contents to the stash. What finds no room stays in the crate; true once the crate is empty.</summary>
    public static bool PickUpDelivery(Fraction frac)
    {
        if (!IsReady) return false;
        int[] left = [];
        Account.AsOneSave(() =>
        {
            using var batch = InventoryTetris.Batch();
            left = [.. Drawn(frac).Where(index => !Goods.Give(frac.ItemsForDelivery[index]))];
            Keep(left);
            if (left.Length == 0) Set(TimeKey, TakenJustNow);
        });
        if (left.Length > 0) return Goods.Refuse(Goods.NoRoom);
        Goods.Confirm("SmallInfo.SupplyGet", Sounds.Reward);
        return true;
    }

    private static IEnumerable<int> Drawn(Fraction frac) => Get(ItemsKey, NothingDrawn).Split('_')
        .Select(text => int.TryParse(text, out int index) ? index : -1)
        .Where(index => index >= 0 && index < frac.ItemsForDelivery.Length);

    private static void Keep(int[] indices) =>
        Set(ItemsKey, indices is [] ? NothingDrawn : string.Concat(indices.Select(index => $"{index}_")));

    private static string Get(string key, string missing) => Account.GetValueStorage(key) is { Length: > 0 } kept ? kept : missing;

    private static void Set(string key, string value)
    {
        Account.SetValueStorage(key, value);
        Account.SaveDate();
    }
}
