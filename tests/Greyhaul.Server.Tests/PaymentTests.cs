using System.Text.RegularExpressions;
using Greyhaul.Server.Payments;

namespace Greyhaul.Server.Tests;

public class PaymentTests(Databases databases) : ServerTest(databases)
{
    [Theory, Sqlite, Postgres]
    public async Task A_payment_returns_to_the_game_and_is_credited_once_at_the_next_read(Db kind)
    {
        var links = new List<string>();
        await using var game = await ReturnLinkListener.StartAsync(links.Add);
        var browser = await StartAsync(kind);
        var ada = await browser.RegisterAsync("ada");
        string page = (await browser.GetAsync((await CreateAsync(ada, "premium_550", game.Url.ToString()))["url"])).Ok().Body;
        Assert.Contains("no money moves", page);
        Assert.Equal("0", (await ada.ReadProfileAsync())["moneyDonat"]);

        (await browser.GetAsync((await PressAsync(browser, page, "Pay")).Location!)).Ok();
        Assert.Equal([$"{game.Url}?complete"], links);

        (await ada.SaveProfileAsync(("moneyDonat", "20"))).Ok();
        await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => ada.ReadProfileAsync()));
        await PressAsync(browser, page, "Pay");
        Assert.EndsWith("?complete", (await PressAsync(browser, page, "Cancel")).Location);
        Assert.Equal("570", (await ada.ReadProfileAsync())["moneyDonat"]);
    }

    [Theory, Sqlite, Postgres]
    public async Task A_cancelled_payment_stays_cancelled(Db kind)
    {
        var browser = await StartAsync(kind);
        var ada = await browser.RegisterAsync("ada");
        string page = (await browser.GetAsync((await CreateAsync(ada, "premium_100", "http://[::1]:9/back"))["url"])).Body;

        Assert.Equal("http://[::1]:9/back?fail", (await PressAsync(browser, page, "Cancel")).Location);
        Assert.Equal("http://[::1]:9/back?fail", (await PressAsync(browser, page, "Pay")).Location);
        Assert.Equal("0", (await ada.ReadProfileAsync())["moneyDonat"]);
    }

    [Theory, Sqlite, Postgres]
    public async Task A_payment_needs_no_return_link_and_the_balance_stops_at_its_limit(Db kind)
    {
        var browser = await StartAsync(kind);
        var ada = await browser.RegisterAsync("ada");
        await ada.SaveProfileAsync(("moneyDonat", $"{int.MaxValue - 1}"));
        string page = (await browser.GetAsync((await CreateAsync(ada, "premium_100"))["url"])).Body;

        Assert.Contains("Paid", (await browser.GetAsync((await PressAsync(browser, page, "Pay")).Location!)).Body);
        Assert.Equal($"{int.MaxValue}", (await ada.ReadProfileAsync())["moneyDonat"]);
    }

    [Fact]
    public async Task Creation_needs_the_service_a_token_a_product_and_a_link_to_this_machine()
    {
        var ada = await (await StartAsync(Db.Sqlite)).RegisterAsync("ada");
        Assert.Equal(401, (await CreateAsync(ada with { Token = null }, "premium_100")).Status);
        Assert.Equal(400, (await CreateAsync(ada, "premium_999999")).Status);
        Assert.Equal(404, (await ada.PostAsync("payment/0123/pay")).Status);
        string[] links =
        [
            "http://example.org/", "http://127.0.0.1.example.org/", "http://127.0.0.1@example.org/", "http://10.0.0.1/",
            "javascript://127.0.0.1/%0Aalert(1)", "http://127.0.0.1/?complete", "/back",
        ];
        foreach (string link in links)
            Assert.Equal((link, 400), (link, (await CreateAsync(ada, "premium_100", link)).Status));

        var bo = await (await StartAsync(ServerOptions.Throwaway)).RegisterAsync("bo");
        Assert.Equal(404, (await CreateAsync(bo, "premium_100")).Status);
    }

    private static Task<Reply> CreateAsync(Api player, string product, string? returnUrl = null) =>
        player.PostAsync("general/cent/create", ("product", product), ("returnUrl", returnUrl));

    private static Task<Reply> PressAsync(Api browser, string page, string button) =>
        browser.PostAsync(Regex.Match(page, $"formaction=\"([^\"]+)\">[^<]*{button}<").Groups[1].Value);
}
