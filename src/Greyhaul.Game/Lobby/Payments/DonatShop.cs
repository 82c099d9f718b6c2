/*
 * Lays out the premium offers and starts their purchase. A card's button calls Pur, which shows
 * the loading panel and runs CreatePayment; that asks the payment service for a page and opens it
 * in the browser. The outcome comes back separately, through the link that ProcessDeepLinkMngr
 * handles.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The shop's page of premium currency: offers for real money, an advert and the promo code.</summary>
public sealed class DonatShop : Widget
{
    public const string Title = "Shop.Ethereum", CreatePath = "general/cent/create";

    private const int Columns = 3;

    private readonly PremiumOffers shop = World.Current.Assets.Load<PremiumOffers>("premium");
    private readonly LoadPanel loading;

    public DonatShop()
    {
        loading = Require<LoadPanel>();
        // Chunk makes rows of up to three cards: seven offers give rows of 3, 3 and 1.
        var offers = Ui.Column([.. shop.Offers.Chunk(Columns).Select(row => Ui.Row([.. row.Select(Card)]).Spaced(16).Grow())]);
        if (!IsSelling) offers.AddChild(Ui.Row(Ui.Icon("info", 24, Theme.Muted), Ui.Caption("Premium.NotSold")));
        var free = Ui.Column(new VideoAdsDonat().Grow(), new CouponManager()).Spaced(16).Wide(480);
        AddChild(Ui.Row(offers.Spaced(16).Grow(), free).Spaced(32));
    }

    /// <summary>The payment service serves the Russian edition only.</summary>
    private bool IsSelling => shop.EnapleCentApp && GameSettings.Current.Language == Languages.Russian;

    public static void Failed()
    {
        PanelSmallInfo.Say("SmallInfo.PushError");
        World.Current.Require<LoadPanel>($"{nameof(DonatShop)}.{nameof(Failed)}").Hide();
    }

    /// <summary>Starts the purchase of a product.</summary>
    public void Pur(string idPur)
    {
        // Pur is public, so the check is repeated here and does not rest on the disabled buttons
        // alone.
        if (!IsSelling) return;
        loading.Show();
        Run(CreatePayment(idPur));
    }

    private IEnumerator<Wait> CreatePayment(string idPurchase)
    {
        // Saving is requested before the player leaves for the web page, since a completed payment
        // can make ProcessDeepLinkMngr reload the player.
        Database.instance.SaveAll();
        List<(string, string)> form = [("product", idPurchase)];
        // Without a link service, or when listening fails, the payment is still created, only
        // without a returnUrl.
        if (World.Current.Optional<IReturnLinks>()?.ListenAsync() is { } listening)
        {
            yield return Wait.Until(() => listening.IsCompleted);
            if (listening.IsCompletedSuccessfully) form.Add(("returnUrl", listening.Result.AbsoluteUri));
        }

        var address = new Uri(GameSettings.Current.PaymentAddress, CreatePath);
        var reply = Database.instance.PostAsPlayer(address.AbsoluteUri, [.. form]);
        yield return reply;
        if (reply.IsOk)
        {
            Application.OpenURL(reply.Fields?["url"] ?? "");
            // Keeps the loading panel up for a second of real time after the page is asked for.
            yield return Wait.RealSeconds(1);
        }
        else if (reply.Code is not (RestReply.BadRequest or RestReply.ServerError))
        {
            // A bad request or a server error gets no message here; other failures do.
            PanelSmallInfo.Say(CouponManager.Error);
        }
        // Reached after success and failure alike, so a new exit above must hide the panel too.
        loading.Hide();
    }

    private Widget Card(PremiumOffer offer) => Ui.Card(
        LobbyUi.Niche(new Image(offer.Picture)).Grow(),
        Ui.Row(
            Ui.Amount(Ui.PremiumIcon, Ui.Value(Amounts.Text(offer.Amount)).Font(Theme.TitleSize).Bold()).Grow(),
            Ui.Button("Button.Buy", () => Pur(offer.Product), "shop").Named(offer.Product).With(buy => buy.SetEnabled(IsSelling))))
        .Spaced(16).Grow();
}
