using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>Joining a fraction, and buying from and selling to it. Each deal is one save.</summary>
public static class FractionDeals
{
    /// <summary>Leaves the previous fraction; the standing with it is kept for a later return.</summary>
    public static void JoinToFraction(Fraction frac)
    {
        World.Current.Log.Info(nameof(JoinToFraction));
        // The new fraction's first mission starts from nothing in the same save as the payment.
        if (!Wallet.TryPay(Price.Money(frac.PriceJoinFraction), () =>
            {
                Membership.Joined = frac;
                MissionsManager.ResetProgress();
            }))
        {
            Goods.Refuse(Goods.NoMoney);
            return;
        }
        MissionsManager.SetActiveMission();
        SoundManager.PlaySoundUI(Sounds.Reward);
    }

    public static void Bay(Fraction frac, ItemDefinition item, int price)
    {
        if (Goods.Buy(item, price, "Market.Bought", Goods.NoMoney)) MissionsManager.EventTask(MissionEvents.Buy(frac, item));
    }

    public static void Sell(Fraction frac, PlacedObject item, int price)
    {
        if (!item.IsAlive) return;
        MissionsManager.EventTask(MissionEvents.Sell(frac, item.CurrentLoot.Definition));
        Database.instance.AsOneSave(() =>
        {
            item.Clear();
            Wallet.Change(Price.Money(price));
            Database.instance.SaveAll();
        });
        Goods.Confirm("SmallInfo.Sell", Sounds.Buy);
    }

    /// <summary>What lies directly in the stash and is wanted by the fraction, in the order of its list.</summary>
    public static IEnumerable<PlacedObject> Wanted(Fraction frac) =>
        from product in frac.PurchasedProducts
        from item in World.Current.Require<LobbyInventory>(nameof(FractionDeals)).StorageTetris.Placeds
        where product.IsSameKind(item.CurrentLoot.Definition)
        select item;
}
