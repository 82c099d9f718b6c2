using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>A fraction's timed gift. Its state is in the preferences, so it belongs to the device.</summary>
public static class Delivery
{
    /// <summary>Minutes from a pick-up to the next delivery.</summary>
    public const int Interval = 90;

    public const string TimeKey = "TimeDelivery", ItemsKey = "AC_DELIVARY";

    private const string Ready = "-1", TakenJustNow = "-2", NothingDrawn = "-1";
    private const int MostItems = 3;

    public static bool IsReady => Prefs.GetString(TimeKey, Ready) == Ready;

    /// <summary>On the server's clock; null until the server has told the time of the pick-up.</summary>
    public static DateTime? NextAt => ServerTime.Parse(Prefs.GetString(TimeKey))?.AddMinutes(Interval);

    private static Preferences Prefs => World.Current.Prefs;

    public static void NotePickUpTime(DateTime now) => Prefs.SetString(TimeKey, ServerTime.ToText(now));

    public static void MakeReady() => Prefs.SetString(TimeKey, Ready);

    /// <summary>What is in the crate. It is drawn at the first look and stays the same until it is taken.</summary>
    public static IEnumerable<ItemDefinition> Contents(Fraction frac)
    {
        if (Prefs.GetString(ItemsKey, NothingDrawn) == NothingDrawn)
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
        using var batch = InventoryTetris.Batch();
        int[] left = [.. Drawn(frac).Where(index => !Goods.Give(frac.ItemsForDelivery[index]))];
        Keep(left);
        if (left.Length > 0) return Goods.Refuse(Goods.NoRoom);
        Prefs.SetString(TimeKey, TakenJustNow);
        Goods.Confirm("SmallInfo.SupplyGet", Sounds.Reward);
        return true;
    }

    private static IEnumerable<int> Drawn(Fraction frac) => Prefs.GetString(ItemsKey).Split('_')
        .Select(text => int.TryParse(text, out int index) ? index : -1)
        .Where(index => index >= 0 && index < frac.ItemsForDelivery.Length);

    private static void Keep(int[] indices) =>
        Prefs.SetString(ItemsKey, indices is [] ? NothingDrawn : string.Concat(indices.Select(index => $"{index}_")));
}
