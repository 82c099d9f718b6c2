/*
 * Builds and starts a Kestrel application around the routes that a caller maps, and turns the
 * refusals that handlers throw into plain text answers. StartAsync either returns a running
 * listener or throws with the half-built application already disposed. The constructor reads the
 * address after the start, so with port 0 it holds the port actually bound. The options pick
 * between one bound address and port and the endpoints of a Kestrel configuration section, and
 * that choice also decides how a failed start is reported.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Greyhaul.Server.Http;

/// <summary>Kestrel with routing and nothing else, so that it starts quickly and leaves the rest of the process alone.</summary>
internal sealed class WebListener(WebApplication app) : IAsyncDisposable
{
    private const int LargestBody = 1024 * 1024;

    /// <summary>The address at which this machine reaches the listener.</summary>
    public Uri Address { get; } = Reachable(new Uri(app.Urls.First()));

    public static async Task<WebListener> StartAsync(ServerOptions options, Action<IEndpointRouteBuilder> map)
    {
        WebApplication? app = null;
        try
        {
            app = Build(options);
            // Endpoints run at the end of the pipeline, so what a handler throws passes through
            // this step on its way out.
            app.Use(AnswerRefusals);
            map(app);
            await app.StartAsync();
            return new(app);
        }
        catch (Exception error)
        {
            if (app is not null)
                await app.DisposeAsync();
            // Kestrel wraps the address error in another exception, hence the look inside. With
            // configured endpoints the port in the options is not the one tried, so that case
            // falls through to the settings message below.
            if (error.InnerException is AddressInUseException && !HasEndpoints(options))
                throw new PortTakenException($"Port {options.Port}", error);
            if (error is SocketException)
                throw StartupException.Because($"The server can't listen on {options.Bind} port {options.Port}", error);
            if (HasEndpoints(options))
                throw StartupException.Because("The Kestrel settings can't be used", error);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services
            .AddRoutingCore()
            .AddSingleton(options.Logging)
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(5));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LargestBody;
            if (HasEndpoints(options))
                kestrel.Configure(options.Kestrel!);
            else
                kestrel.Listen(options.Bind, options.Port);
        });
        // The core Kestrel set-up leaves HTTPS configuration out, and an endpoint from the
        // settings may ask for it.
        if (HasEndpoints(options))
            builder.WebHost.UseKestrelHttpsConfiguration();
        return builder.Build();
    }

    private static bool HasEndpoints(ServerOptions options) => options.Kestrel?.GetSection("Endpoints").Exists() == true;

    private static async Task AnswerRefusals(HttpContext context, RequestDelegate next)
    {
        try
        {
            // Once the response has started its status can't change, so the filter lets a late
            // refusal go on up to Kestrel.
            await next(context);
        }
        catch (BadHttpRequestException refusal) when (!context.Response.HasStarted)
        {
            context.Response.StatusCode = refusal.StatusCode;
            await context.ReplyTextAsync(refusal.Message);
        }
    }

    private static Uri Reachable(Uri bound) =>
        bound.Host is "0.0.0.0" or "[::]" ? new UriBuilder(bound) { Host = IPAddress.Loopback.ToString() }.Uri : bound;

    /// <summary>Replaces the default lifetime, which would take over the process's Ctrl+C and SIGTERM.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
