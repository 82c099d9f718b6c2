using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Economy;

/// <summary>Handing new items to the player, as a gift or for money, and taking items in payment.</summary>
public static class Goods
{
    public const string NoRoom = "Inventory.NoStorage", NoMoney = "Market.NoMoney", NoCrystals = "Shop.Eth";

    /// <summary>A new item with its own copy of the definition.</summary>
    public static Loot Make(ItemDefinition item) => new(item.Copy());

    /// <summary>Puts a new item into the stash, unless there is no room for it.</summary>
    public static bool Give(ItemDefinition item) => DataGame.AddInMyLuts(Make(item));

    /// <summary>How many of a kind lie in the stash, outside its containers.</summary>
    public static int InStash(ItemDefinition item) => DataGame.ContainsInMyLootCount(Make(item));

    public static void Take(ItemDefinition item, int count)
    {
        for (int i = 0; i < count; i++) DataGame.RemoveInMyLuts(Make(item));
    }

    /// <summary>Gives a new item for money and says how it went. Nothing is paid for an item that finds no room.</summary>
    public static bool Buy(ItemDefinition item, int price, string boughtKey, string noMoneyKey)
    {
        if (!Wallet.CanAfford(Price.Money(price))) return Refuse(noMoneyKey);
        if (!Wallet.TryPayIf(Price.Money(price), () => Give(item))) return Refuse(NoRoom);
        Confirm(boughtKey, Sounds.Buy);
        return true;
    }

    public static void Confirm(string key, string sound)
    {
        PanelSmallInfo.Say(key);
        SoundManager.PlaySoundUI(sound);
    }

    /// <summary>Says why not, and returns false.</summary>
    public static bool Refuse(string key)
    {
        Confirm(key, Sounds.Deny);
        return false;
    }
}
