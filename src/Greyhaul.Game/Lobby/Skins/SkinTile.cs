using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>A skin on the shop's shelf. It opens the skin's details until it is owned.</summary>
public abstract class SkinTile : Button
{
    private readonly Widget priceTag;

    protected SkinTile(DataAsset asset, int price, InfoSkin info) : base(Theme.Tile)
    {
        (Name, Price, Padding) = (asset.AssetName, price, 12);
        priceTag = Ui.Amount(Ui.PremiumIcon, Ui.Value($"{price}").Font(Theme.HeadingSize).Bold());
        Offer = Ui.Row(priceTag, Bay).Tall(48);
        Clicked += () =>
        {
            SoundManager.PlaySoundUI(Sounds.Click);
            info.OpenInfo(this);
        };
    }

    /// <summary>In premium currency.</summary>
    public int Price { get; }

    public abstract string Title { get; }
    public abstract string Description { get; }

    /// <summary>The mark of an owned skin.</summary>
    public Widget Bay { get; } = Ui.Row(Ui.Icon("check", 28, Theme.Good), Ui.Text("Shop.Owned").Tinted(Theme.Good));

    /// <summary>The price or the owned mark.</summary>
    protected Widget Offer { get; }

    private bool IsOwned => Database.instance.HasPurchase(Name);

    /// <summary>A new picture of the skin, which fills whatever holds it.</summary>
    public abstract Widget Picture();

    /// <summary>Shows whether the purchase list holds the skin.</summary>
    public void Init() => (Bay.Active, priceTag.Active, Interactable) = (IsOwned, !IsOwned, !IsOwned);

    /// <summary>Buys the skin; false when it is owned already or too dear.</summary>
    public bool BaySkin()
    {
        if (IsOwned) return false;
        bool isBought = Wallet.TryPay(Core.Price.Premium(Price), () => Database.instance.AddPurchases(Name));
        PanelSmallInfo.Say(isBought ? "Market.Bought" : "Shop.Eth");
        Init();
        return isBought;
    }

    protected Label TitleLabel() => Ui.Value(Title).Font(Theme.HeadingSize).Bold();
}
