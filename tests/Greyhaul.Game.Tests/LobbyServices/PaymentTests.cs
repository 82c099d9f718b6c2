/*
 * Follows a purchase of premium currency from the shop's button to the payment page and back
 * through the return link, and tries the promo code. AtTheShop gives the game a browser that only
 * notes the pages in the shared list, so a test can read the address and pay there in the player's
 * place. The list starts empty for each case, because xUnit makes a new instance of the class for
 * it.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Lobby;
using Greyhaul.Testing;

namespace Greyhaul.Game.Tests.LobbyServices;

public sealed class PaymentTests : GameTest
{
    private readonly List<Uri> opened = [];

    [Fact]
    public void A_paid_page_is_credited_by_the_return_link()
    {
        var ada = AtTheShop(Languages.Russian);
        ada.Click("premium_550").Until(() => opened.Count == 1);
        // Plays the buyer's part on the opened page. The payment alone must not change the
        // balance; the return link has to arrive first.
        TestLink.Direct(new(new($"{opened[0]}/pay"), []));
        // "completed" only begins like the accepted word, so it must credit nothing although the
        // page is paid. The next link has the exact word, and its further part does no harm.
        ada.Do(() => ProcessDeepLinkMngr.Instance!.onDeepLinkActivated("Game:back?completed")).Pass(0.2f);
        Assert.Equal(0, ada.Profile.moneyDonat);

        ada.Do(() => ProcessDeepLinkMngr.Instance!.onDeepLinkActivated("Game:back?complete?more"));
        ada.Until(() => ada.Lobby.Shop.Balance.Text == "550");
    }

    [Theory]
    [InlineData("greyhaul://shop?fail", "购买未成功")]
    [InlineData("greyhaul://shop?complete", "购买完成")]
    public void The_link_that_opened_the_game_is_taken_at_once(string link, string toast)
    {
        var ada = Game.Launch(prepare: machine => machine.Settings.LaunchLink = link);
        ada.Until(() => ProcessDeepLinkMngr.Instance is not null).Step();
        Assert.Equal((link, toast), ada.Ask(() => (ProcessDeepLinkMngr.Instance!.deeplinkURL, PanelSmallInfo.Instance!.TextInfo.Text)));
        // Loading the lobby's scene again must not leave a second link handler beside the first.
        ada.AwaitLobby().Do(() => ada.World.Scenes.Load(SceneNames.MenuIndex)).Step(2);
        Assert.Single(ada.World.All<ProcessDeepLinkMngr>());
    }

    /// <summary>
    /// In Chinese the button can't be pressed, so its 403 never becomes a message. In Russian 403
    /// is told to the player, whereas another code, a reply without an address and a file address
    /// are dropped silently.
    /// </summary>
    [Theory]
    [InlineData(Languages.Chinese, 403, "", false)]
    [InlineData(Languages.Russian, 403, "", true)]
    [InlineData(Languages.Russian, 400, "", false)]
    [InlineData(Languages.Russian, 200, "{}", false)]
    [InlineData(Languages.Russian, 200, """{"url":"file:///bin/sh"}""", false)]
    public void A_purchase_that_leads_nowhere_opens_nothing_and_frees_the_screen(string language, int code, string reply, bool isTold)
    {
        var ada = AtTheShop(language);
        ada.Rest.Answer = request => request.Path == DonatShop.CreatePath ? (code, reply) : null;
        Assert.Equal(language == Languages.Russian, ada.Shown<Button>().Single(buy => buy.Name == "premium_100").Interactable);
        Assert.Equal(isTold, ada.Click("premium_100").Pass(0.3f).Sees(CouponManager.Error));
        // The loading panel must be gone as well, or it would go on covering the shop.
        Assert.Empty(ada.Pass(1).Shown<LoadPanel>());
        Assert.Empty(opened);
    }

    [Fact]
    public void The_promo_code_pays_once_and_only_as_written()
    {
        var ada = AtTheShop(Languages.Chinese);
        // This entry contains GREYHAUL, so a check for part of the text would take the code for
        // used and refuse its first redemption.
        ada.Do(() => ada.Database.AddPurchases("coupon_GREYHAUL2"));
        // The lower-case code pays nothing, the exact one 200, and its repeat leaves the balance
        // at 200.
        foreach (var (code, balance) in new[] { ("greyhaul", 0), ("GREYHAUL", 200), ("GREYHAUL", 200) })
        {
            ada.Click(CouponManager.Placeholder).Type(code).Click(CouponManager.Redeem);
            Assert.Equal(balance, ada.SavedProfile().moneyDonat);
        }
        Assert.True(ada.Sees(CouponManager.Wrong));
    }

    /// <summary>
    /// Language and browser are set while the machine is being prepared, because the world takes
    /// the browser as it starts.
    /// </summary>
    private Player AtTheShop(string language)
    {
        var player = Game.Join(prepare: machine =>
            (machine.Settings.Language, machine.Starting) = (language, world => world.Provide<IBrowser>(new Browser(opened))));
        player.Having().Click("Lobby.Premium");
        return player;
    }

    private sealed class Browser(List<Uri> opened) : IBrowser
    {
        public void Open(Uri page) => opened.Add(page);
    }
}
