using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>A tab of the shop: skins in rows of three, the cheapest first.</summary>
public abstract class SkinShelf : Widget
{
    private const float TileHeight = 440;

    protected SkinShelf(IEnumerable<SkinTile> tiles)
    {
        skinItems = [.. tiles.OrderBy(tile => tile.Price).Select(tile => tile.Tall(TileHeight))];
        AddChild(Ui.Scroll(Ui.Grid(3, [.. skinItems]).With(grid => grid.Gap = 16)));
    }

    public IReadOnlyList<SkinTile> skinItems { get; }

    protected void MarkOwned()
    {
        foreach (var tile in skinItems) tile.Init();
    }
}

/// <summary>The shelf of body skins. One without a price is everyone's, and not for sale.</summary>
public sealed class SkinManager(InfoSkin info)
    : SkinShelf(World.Current.Assets.All<Skin>().Where(skin => skin.Price > 0).Select(skin => new SkinItem(skin, info)))
{
    public static SkinManager? Instance => World.Current.Find<SkinManager>();

    public static void Init() => World.Current.Require<SkinManager>($"{nameof(SkinManager)}.{nameof(Init)}").MarkOwned();
}

/// <summary>The shelf of gun skins.</summary>
public sealed class SkinGunManager(InfoSkin info)
    : SkinShelf(World.Current.Assets.All<SkinGun>().Select(skin => new SkinGunItem(skin, info)))
{
    public static SkinGunManager? Instance => World.Current.Find<SkinGunManager>();

    public static void Init() => World.Current.Require<SkinGunManager>($"{nameof(SkinGunManager)}.{nameof(Init)}").MarkOwned();
}
