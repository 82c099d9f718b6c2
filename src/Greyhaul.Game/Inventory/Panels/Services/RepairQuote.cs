using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>What a repair costs, and the armour points it leaves, which are the item's maximum from then on.</summary>
public readonly record struct RepairQuote(int Points, int Price)
{
    /// <summary>A restored point costs this share of what a point of the new item does.</summary>
    private const float PriceShare = 0.5f;

    /// <param name="percentage">How much of the missing points the repair restores.</param>
    public static RepairQuote For(Protection gear, int percentage)
    {
        float restored = percentage / 100f * (gear.MaxArmorGlasses - gear.ArmorGlasses);
        int unitPrice = gear.Price / Math.Max(gear.MaxArmorGlassesConstant, 1);
        return new(gear.ArmorGlasses + (int)restored, (int)(restored * unitPrice * PriceShare));
    }
}
