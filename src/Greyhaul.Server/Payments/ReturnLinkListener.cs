using System.Net.Mime;
using System.Security.Cryptography;
using Greyhaul.Server.Http;
using Microsoft.AspNetCore.Http.Extensions;

namespace Greyhaul.Server.Payments;

/// <summary>
/// The game's end of a payment's return link. It listens on the player's own machine, wherever the server is:
/// the game sends <see cref="Url"/> as "returnUrl" when it creates a payment, and the browser comes back to it.
/// </summary>
public sealed class ReturnLinkListener : IAsyncDisposable
{
    private readonly WebListener web;

    private ReturnLinkListener(WebListener web, string path)
    {
        this.web = web;
        Url = new(web.Address, path);
    }

    public Uri Url { get; }

    /// <param name="onLink">Gets each link that is opened, such as <see cref="Url"/> + "?complete", on a pool thread.</param>
    public static async Task<ReturnLinkListener> StartAsync(Action<string> onLink)
    {
        // A path that can't be guessed keeps other web pages from poking the game.
        string path = "return/" + RandomNumberGenerator.GetHexString(32, lowercase: true);
        var anyLoopbackPort = new ServerOptions { DataDirectory = null, Port = 0 };
        var web = await WebListener.StartAsync(anyLoopbackPort, routes => routes.MapGet(path, context =>
        {
            onLink(context.Request.GetEncodedUrl());
            return context.ReplyTextAsync(PaymentPage.Returned, MediaTypeNames.Text.Html);
        })).ConfigureAwait(false);
        return new(web, path);
    }

    public ValueTask DisposeAsync() => web.DisposeAsync();
}
