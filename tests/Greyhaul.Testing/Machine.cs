using Greyhaul.Game.Core;
using Greyhaul.Netplay;

namespace Greyhaul.Testing;

/// <summary>A player's computer: everything that outlasts a restart of the game.</summary>
public sealed class Machine(string? user, Uri server, IEndpoint realtime)
{
    public GameSettings Settings { get; } =
        new() { User = user, RestAddress = server, PaymentAddress = server, LeaderboardAddress = server };

    public Preferences Prefs { get; } = new();
    public CredentialStore Credentials { get; } = new();

    /// <summary>The way to the web services, with its switches and its record of requests.</summary>
    public TestLink Rest { get; } = new();

    public IEndpoint Realtime { get; set; } = realtime;

    /// <summary>The way to the in-process rooms and chat, which can be cut, slowed and metered.</summary>
    public LocalEndpoint Cable => (LocalEndpoint)Realtime;

    public int Seed { get; set; }

    /// <summary>The sound card; without one the game runs in silence.</summary>
    public Speaker? Speaker { get; set; }

    /// <summary>A game that is really drawn needs the renderer's own.</summary>
    public ITypeface Typeface { get; set; } = new EstimatedTypeface();

    /// <summary>The scene to start in, instead of the loading screen.</summary>
    public string? Scene { get; set; }

    /// <summary>Runs on each fresh world before the game begins: the place to provide a service.</summary>
    public Action<World>? Starting { get; set; }
}
