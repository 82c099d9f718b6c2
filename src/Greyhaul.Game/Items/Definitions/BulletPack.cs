namespace Greyhaul.Game.Items;

/// <summary>Loose ammunition. Its price and weight are those of a full pack.</summary>
[AssetFolder("BulletPack")]
public sealed class BulletPack : ItemDefinition
{
    public BulletPack() => SizeItem = new(2, 1);

    /// <summary>The calibre: plain text, the same in every language.</summary>
    public override string ShortName { get; init; } = "";

    public Sprite? Sprite { get; init; }
    public int Count { get; set; }
    public int MaxCount { get; init; }

    /// <summary>Plain text that names the guns it fits.</summary>
    public string Compatibility { get; init; } = "";

    public int PriceOf(int bullets) => (int)((float)Price / MaxCount * bullets);

    public float WeightOf(int bullets) => Weight / MaxCount * bullets;
}
