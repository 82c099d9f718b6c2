using Greyhaul.Server.Http;

namespace Greyhaul.Server;

/// <summary>The requests that need no account: the time and the version check.</summary>
internal static class GeneralEndpoints
{
    public static void Map(IEndpointRouteBuilder routes, TimeProvider time)
    {
        routes.MapGet(GameServer.TimePath, context => TellTimeAsync(context, time.GetUtcNow()));
        routes.MapGet("general/version", CheckVersionAsync);
    }

    private static Task TellTimeAsync(HttpContext context, DateTimeOffset now) => context.ReplyJsonAsync(
        ("year", now.Year), ("month", now.Month), ("days", now.Day),
        ("hours", now.Hour), ("minutes", now.Minute), ("seconds", now.Second));

    /// <summary>Games of the server's major version may play; a change to the requests raises that number.</summary>
    private static Task CheckVersionAsync(HttpContext context)
    {
        const string Field = "version";
        if (!Version.TryParse(Fields.OfQuery(context).Text(Field), out var game))
            throw Refusal.Malformed(Field);
        var server = typeof(GameServer).Assembly.GetName().Version!;
        return game.Major == server.Major ? Task.CompletedTask : throw Refusal.OldVersion();
    }
}
