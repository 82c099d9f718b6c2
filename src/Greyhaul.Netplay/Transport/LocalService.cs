namespace Greyhaul.Netplay;

/// <summary>
/// The realtime service inside this process, with no socket and no thread: the offline room, and a repeatable service for
/// worlds that are stepped in turn. A packet is acted on as it is sent, and the answers wait for each client's next poll.
/// </summary>
/// <param name="authenticate">
/// The login that an access token belongs to. Without it chat admits nobody, and rooms anybody under the name it gives.
/// </param>
/// <param name="clock">Seconds, for rate limits, delays and the seats kept; without it there are none.</param>
/// <param name="seatSeconds">How long a raid keeps the seat of a player whose link broke.</param>
public sealed class LocalService(
    Func<string, string?>? authenticate = null, Func<double>? clock = null, double seatSeconds = Limits.SeatSeconds)
{
    internal RealtimeService Service { get; } =
        new(authenticate is null ? null : (token, answer) => answer(authenticate(token)), clock, seatSeconds);

    internal double Now => clock?.Invoke() ?? double.PositiveInfinity;

    /// <summary>One machine's way to this service.</summary>
    public LocalEndpoint CreateEndpoint() => new(this);
}
