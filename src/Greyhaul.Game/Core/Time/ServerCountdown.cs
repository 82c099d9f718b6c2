namespace Greyhaul.Game.Core;

/// <summary>A countdown on the server's clock. It neither ticks nor ends before the server has told the time.</summary>
public static class ServerCountdown
{
    /// <summary>Counts down to a server time. Stop the returned routine to end it early; it also ends with its owner.</summary>
    /// <param name="owner">The component or widget that shows it.</param>
    /// <param name="end">The stored start plus the whole span.</param>
    /// <param name="tick">Gets the rest in whole seconds, whenever that changes; zero comes last.</param>
    /// <param name="over">Runs once, after the last tick.</param>
    /// <param name="failed">Runs after each failed time request; the countdown goes on asking.</param>
    public static Routine Start(Entity owner, DateTime end, Action<TimeSpan> tick, Action over, Action? failed = null) =>
        owner.Run(Steps(owner, end, tick, over, failed));

    /// <summary>"hh:mm:ss", with days counted in the hours.</summary>
    public static string Text(TimeSpan rest, string separator = ":") =>
        $"{(int)rest.TotalHours:00}{separator}{rest.Minutes:00}{separator}{rest.Seconds:00}";

    private static IEnumerator<Wait> Steps(Entity owner, DateTime end, Action<TimeSpan> tick, Action over, Action? failed)
    {
        var clock = owner.World.Clock;
        double endsAt = 0;
        var tries = ServerTime.Tries(owner, now => endsAt = clock.RealNow + (end - now).TotalSeconds, failed);
        while (tries.MoveNext()) yield return tries.Current;

        while (true)
        {
            long shown = SecondsLeft();
            tick(TimeSpan.FromSeconds(shown));
            if (shown == 0) break;
            yield return Wait.Until(() => SecondsLeft() != shown);
        }
        over();

        long SecondsLeft() => (long)Math.Ceiling(Math.Max(endsAt - clock.RealNow - 1e-6, 0));
    }
}
