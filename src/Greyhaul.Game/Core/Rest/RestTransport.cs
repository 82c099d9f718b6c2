namespace Greyhaul.Game.Core;

/// <summary>A request: a POST of a form when it has one, otherwise a GET.</summary>
public sealed class RestRequest(Uri address, (string Name, string Value)[]? form = null, string? token = null)
{
    public Uri Address => address;
    public IReadOnlyList<(string Name, string Value)>? Form => form;
    public string? Token => token;

    /// <summary>The address without its host and query, as in <see cref="RestPaths"/>.</summary>
    public string Path => address.AbsolutePath.TrimStart('/');
}

/// <summary>Carries requests over HTTP. A world gets this one unless the program or a test provides another.</summary>
public class RestTransport : IDisposable
{
    private const int MaxReplyBytes = 8 << 20;

    private readonly Lazy<HttpClient> http = new(() =>
        new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false, Proxy = new DirectToLoopback() })
        {
            Timeout = TimeSpan.FromSeconds(15),
            MaxResponseContentBufferSize = MaxReplyBytes,
        });

    /// <summary>Never fails: a request without an answer ends with <see cref="RestReply.NoAnswer"/>.</summary>
    public virtual Task<(int Code, string Text)> SendAsync(RestRequest request) => Task.Run(async () =>
    {
        try
        {
            using var message = new HttpRequestMessage(request.Form is null ? HttpMethod.Get : HttpMethod.Post, request.Address);
            if (request.Form is { } form)
                message.Content = new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value)));
            if (request.Token is { } token) message.Headers.Authorization = new("Bearer", token);
            using var response = await http.Value.SendAsync(message);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException
                                          or InvalidOperationException or FormatException or NotSupportedException)
        {
            return (RestReply.NoAnswer, "");
        }
    });

    public void Dispose()
    {
        if (http.IsValueCreated) http.Value.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The system's proxy, except for this machine, whose hosted server no proxy can reach.</summary>
    private sealed class DirectToLoopback : System.Net.IWebProxy
    {
        public System.Net.ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
