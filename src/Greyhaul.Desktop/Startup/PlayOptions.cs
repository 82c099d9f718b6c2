/*
 * Turns the command line into the choices that a game starts with. Read builds one instance by
 * giving CommandLine a parser and a setter for each option, and the parsers answer null for a
 * value they refuse. Addresses that were not given are worked out later from Server and Port, in
 * Realtime and ToSettings, so the order of the options does not matter.
 */
using System.Net;
using Greyhaul.Game.Core;
using Greyhaul.Netplay;
using Greyhaul.Server;

namespace Greyhaul.Desktop;

/// <summary>What <c>./play</c> was told.</summary>
internal sealed class PlayOptions
{
    private const int LargestSide = 16384;

    /// <summary>
    /// Null means that the option was not given; ToSettings then falls back on another address or
    /// passes the null on.
    /// </summary>
    private Uri? rest, payments, leaderboard, privacyPage, newsPage, communityPage, videoPage;
    private DnsEndPoint? realtime;
    private string? user, language, promoCode, passwordSuffix, link;

    /// <summary>
    /// DoNotVerify yields the path even where that folder does not exist yet; Profile creates it
    /// when it opens.
    /// </summary>
    public string Profile { get; private set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Greyhaul");

    /// <summary>The server to join. With none, the one on this machine's <see cref="Port"/> is joined or hosted.</summary>
    public DnsEndPoint? Server { get; private set; }

    public int Port { get; private set; } = ServerOptions.DefaultPort;
    public Int2? Size { get; private set; }
    public string? Scene { get; private set; }

    /// <summary>Where rooms and chat are.</summary>
    public UdpEndpoint Realtime => realtime is null ? new(Home.Host, Home.Port + 1) : new(realtime.Host, realtime.Port);

    private DnsEndPoint Home => Server ?? new(IPAddress.Loopback.ToString(), Port);

    /// <returns>Null when only the help was asked for.</returns>
    /// <exception cref="StartupException">An option is unknown or its value is wrong.</exception>
    public static PlayOptions? Read(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        const string AnAddress = "a host name or address, with or without :PORT", AUrl = "an http or https URL";
        string languages = string.Join(", ", Languages.All);
        // Made before the options are declared, because the help texts quote its defaults and the
        // setters write into it.
        var it = new PlayOptions();
        bool run = new CommandLine("./play",
            "Opens Greyhaul. With no server on this machine it hosts one, for this machine only.")
            .Text("profile", "DIR", $"where preferences, saves and the log are kept (default {it.Profile})",
                folder => it.Profile = folder)
            .Custom("server", "HOST[:PORT]", "join that server and host none", AnAddress,
                ParseServer, server => it.Server = server)
            .Number("port", 1, ServerOptions.HighestPort, $"the port of the hosted server (default {it.Port})",
                port => it.Port = port)
            .Custom("rest", "URL", "the address of accounts and saves", AUrl, ParseUrl, url => it.rest = url)
            .Custom("payments-url", "URL", "the address of payments (default: that of --rest)", AUrl,
                ParseUrl, url => it.payments = url)
            .Custom("leaderboard", "URL", "the address of the leaderboard (default: that of --rest)", AUrl,
                ParseUrl, url => it.leaderboard = url)
            .Custom("privacy-page", "URL", "the privacy policy, in editions without a publisher", AUrl,
                ParsePage, page => it.privacyPage = page)
            .Custom("news-page", "URL", "a news page for the settings to link to", AUrl, ParsePage, page => it.newsPage = page)
            .Custom("community-page", "URL", "a community page, likewise", AUrl, ParsePage, page => it.communityPage = page)
            .Custom("video-page", "URL", "a video page, likewise", AUrl, ParsePage, page => it.videoPage = page)
            .Custom("realtime", "HOST[:PORT]", "the UDP address of rooms and chat", AnAddress,
                text => ParseEndPoint(text, ServerOptions.DefaultPort + 1), address => it.realtime = address)
            .Text("user", "NAME", "the name to play under", name => it.user = name)
            .Text("password-suffix", "TEXT", "follows that name in the account's password (default: a secret of the profile)",
                text => it.passwordSuffix = text)
            .Text("promo-code", "CODE", "the promo code that the shop accepts", code => it.promoCode = code)
            .Text("link", "URL", "the link that opened the game, as a payment page leads back to it", url => it.link = url)
            .Custom("size", "WxH", "the size of the window", "a width and a height, as in 1280x720",
                ParseSize, size => it.Size = size)
            .Text("scene", "NAME", "start in this scene", name => it.Scene = name)
            .Custom("language", "NAME", $"one of {languages}", $"one of {languages}",
                text => Languages.All.FirstOrDefault(name => name.Equals(text, StringComparison.OrdinalIgnoreCase)),
                name => it.language = name)
            .Read(args, environment);
        return run ? it : null;
    }

    /// <summary>
    /// Payments and the leaderboard follow --rest unless they have addresses of their own, and
    /// --rest itself follows Home. Pages that were not given stay null.
    /// </summary>
    public GameSettings ToSettings()
    {
        var restAddress = rest ?? new UriBuilder(Uri.UriSchemeHttp, Home.Host, Home.Port).Uri;
        var settings = new GameSettings
        {
            User = user,
            PasswordSuffix = passwordSuffix,
            RestAddress = restAddress,
            PaymentAddress = payments ?? restAddress,
            LeaderboardAddress = leaderboard ?? restAddress,
            PrivacyPage = privacyPage,
            NewsPage = newsPage,
            CommunityPage = communityPage,
            VideoPage = videoPage,
            LaunchLink = link,
        };
        // Assigned only when given, so that GameSettings otherwise keeps its own values for these
        // two.
        if (language is not null) settings.Language = language;
        if (promoCode is not null) settings.PromoCode = promoCode;
        return settings;
    }

    /// <summary>
    /// Holds the port to the same upper limit as --port. Unless --realtime is given, Realtime takes
    /// the port after this one.
    /// </summary>
    private static DnsEndPoint? ParseServer(string text) =>
        ParseEndPoint(text, ServerOptions.DefaultPort) is { Port: <= ServerOptions.HighestPort } server ? server : null;

    private static DnsEndPoint? ParseEndPoint(string text, int usualPort) =>
        Uri.TryCreate($"udp://{text}", UriKind.Absolute, out var uri)
            && uri is { Host: not "", PathAndQuery: "/", UserInfo: "", Port: not 0 }
            ? new(uri.IdnHost, uri.IsDefaultPort ? usualPort : uri.Port)
            : null;

    private static Uri? ParseUrl(string text) => ParsePage(text.TrimEnd('/') + "/");

    /// <summary>
    /// The scheme is checked because other absolute addresses parse as well, such as file: or
    /// mailto: ones.
    /// </summary>
    private static Uri? ParsePage(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>
    /// Takes exactly two whole numbers around a small x, each from 1 to LargestSide: 1280x720
    /// passes, while 1280X720, 0x720 and 1280x720x2 give null.
    /// </summary>
    private static Int2? ParseSize(string text) =>
        text.Split('x') is [var across, var down] && int.TryParse(across, out int width) && int.TryParse(down, out int height)
        && Math.Min(width, height) > 0 && Math.Max(width, height) <= LargestSide
            ? new(width, height)
            : null;
}
