/*
 * Takes a payment from its creation to the browser's return to the game. Creating one needs an
 * access token and answers with a link to the payment's page; showing, paying and cancelling need
 * only the id in that link. Paying and cancelling share one path, which asks the store to close
 * the payment and then redirects by the state that is really stored.
 */
using System.Collections.Frozen;
using System.Net;
using System.Net.Mime;
using Greyhaul.Server.Accounts;
using Greyhaul.Server.Http;
using Microsoft.AspNetCore.Http.Extensions;

namespace Greyhaul.Server.Payments;

/// <summary>The sandbox payment service: the game creates a payment, and the player pays or cancels it in a browser.</summary>
internal sealed class PaymentEndpoints(PaymentStore payments, AccessTokens tokens)
{
    public const string PagePath = "/payment";

    private const string Product = "product", ReturnUrl = "returnUrl";
    /// <summary>
    /// Counts the characters as sent, before the link is normalised.
    /// </summary>
    private const int LongestReturnUrl = 256;

    /// <summary>The premium currency that each product buys.</summary>
    private static readonly FrozenDictionary<string, int> Products =
        new[] { 100, 300, 550, 1200, 2600, 7000 }.ToFrozenDictionary(amount => $"premium_{amount}");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("general/cent/create", CreateAsync);
        routes.MapGet(PagePath + "/{id}", ShowAsync);
        routes.MapPost(PagePath + "/{id}/pay", context => CloseAsync(context, PaymentState.Paid));
        routes.MapPost(PagePath + "/{id}/cancel", context => CloseAsync(context, PaymentState.Cancelled));
    }

    private async Task CreateAsync(HttpContext context)
    {
        string accountId = await tokens.RequireAccountAsync(context);
        var form = await Fields.OfFormAsync(context);
        if (!Products.TryGetValue(form.Text(Product), out int amount))
            throw Refusal.Malformed(Product);
        string returnUrl = form.Optional(ReturnUrl) is { Length: > 0 } given ? RequireLoopback(given) : "";

        string id = await payments.CreateAsync(accountId, amount, returnUrl);
        var request = context.Request;
        // The link repeats the scheme and host of this request, so it leads to the address by
        // which the game reached the server.
        await context.ReplyJsonAsync(("url", UriHelper.BuildAbsolute(request.Scheme, request.Host, path: $"{PagePath}/{id}")));
    }

    private async Task ShowAsync(HttpContext context) =>
        await context.ReplyTextAsync(PaymentPage.Of(await FindAsync(context)), MediaTypeNames.Text.Html);

    private async Task CloseAsync(HttpContext context, PaymentState outcome)
    {
        await payments.CloseAsync((await FindAsync(context)).Id, outcome);
        // Read again because the store changes only an open payment. If a paid one is cancelled
        // from a stale page, it stays paid and the browser is sent to "?complete".
        var payment = await FindAsync(context);
        // 303 makes the browser follow with a GET, so reloading the page it lands on doesn't post
        // again.
        context.Response.StatusCode = StatusCodes.Status303SeeOther;
        context.Response.Headers.Location = payment.ReturnUrl == ""
            ? $"{PagePath}/{payment.Id}"
            : $"{payment.ReturnUrl}?{(payment.State == PaymentState.Cancelled ? "fail" : "complete")}";
    }

    private async Task<Payment> FindAsync(HttpContext context) =>
        context.GetRouteValue("id") is string id && id.All(char.IsAsciiHexDigit) && await payments.FindAsync(id) is { } payment
            ? payment
            : throw Refusal.NoSuchPayment();

    /// <summary>The link leads back to the player's own machine, and can't be used to send a browser anywhere else.</summary>
    private static string RequireLoopback(string url) =>
        url.Length <= LongestReturnUrl
        && Uri.TryCreate(url, UriKind.Absolute, out var link)
        && link is { Scheme: "http", UserInfo: "", Query: "", Fragment: "" }
        && IPAddress.TryParse(link.Host, out var host)
        && IPAddress.IsLoopback(host)
            ? link.AbsoluteUri
            : throw Refusal.Malformed(ReturnUrl);
}
