namespace Greyhaul.Game.Items;

public sealed partial class Loot
{
    /// <summary>The share of the list price that a used-up item still fetches.</summary>
    private const float ScrapShare = 0.1f;

    /// <summary>What the item is worth. A gun's magazine counts without its bullets, a container without contents.</summary>
    public int GetPrice() => Definition switch
    {
        Gun gun => gun.Price + Gun.Slots.Sum(slot => gun.InUse(slot)?.Price ?? 0),
        BulletPack pack => pack.PriceOf(pack.Count),
        Protection gear and not TacticalRig => PriceByCondition(gear.Price, gear.ArmorGlasses, gear.MaxArmorGlassesConstant),
        Lut { CategoryObject: CategoriesObject.MEDICAL } lut => PriceByCondition(lut.Price, lut.Resource, lut.MaxResource),
        ModificationsGuns { TypeModifications: TypeModificationsGuns.Magazine, SupportBulletPack: { } pack } magazine =>
            magazine.Price + pack.PriceOf(magazine.CountBullets),
        var item => item.Price,
    };

    /// <summary>In kilograms. Of a container's contents only a backpack's list counts; the inventory weighs the grids.</summary>
    public float GetWeight() => Definition switch
    {
        Gun gun => gun.Weight + Gun.Slots.Sum(slot => gun.InUse(slot)?.Weight ?? 0),
        BackPack backpack => backpack.Weight + backpack.Loots.Sum(loot => loot.GetWeight()),
        BulletPack pack => pack.WeightOf(pack.Count),
        ModificationsGuns { TypeModifications: TypeModificationsGuns.Magazine, SupportBulletPack: { } pack } magazine =>
            magazine.Weight + pack.WeightOf(magazine.CountBullets),
        var item => item.Weight,
    };

    private static int PriceByCondition(int price, int left, int full)
    {
        if (full == 0) return price;
        float scrap = price * ScrapShare;
        return (int)Math.Clamp((long)((price - scrap) / full * left) + (int)scrap, 0, price);
    }
}
