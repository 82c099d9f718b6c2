using Greyhaul.Game.Lobby;
using Greyhaul.Server.Payments;

namespace Greyhaul.Desktop;

/// <summary>Lets the browser lead back into the game. No port is opened before the first payment.</summary>
internal sealed class ReturnLinks : IReturnLinks, IDisposable
{
    private Task<ReturnLinkListener>? listener;

    public event Action<string>? Followed;

    public async Task<Uri> ListenAsync()
    {
        if (listener is null or { IsFaulted: true })
            listener = Task.Run(() => ReturnLinkListener.StartAsync(link => Followed?.Invoke(link)));
        return (await listener.ConfigureAwait(false)).Url;
    }

    public void Dispose()
    {
        if (listener is { IsCompletedSuccessfully: true }) listener.Result.DisposeAsync().AsTask().Wait();
        listener = null;
    }
}
