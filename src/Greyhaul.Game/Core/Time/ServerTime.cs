using System.Globalization;

namespace Greyhaul.Game.Core;

/// <summary>The server's clock, which measures whatever goes on between two runs of the game.</summary>
public static class ServerTime
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Asks for the time and answers once: with it, or with null when the request fails.</summary>
    public static Routine Request(Entity owner, Action<DateTime?> answer)
    {
        var reply = Rest.Get(RestPaths.Time);
        return owner.After(reply, () => answer(Read(reply)));
    }

    /// <summary>The time that a reply tells; null for a failed request, or for a reply that tells no readable time.</summary>
    public static DateTime? Read(RestReply reply) => reply.Fields is { } fields ? Parse(TextOf(fields)) : null;

    /// <summary>Asks until the server has answered, with growing pauses.</summary>
    public static Routine Await(Entity owner, Action<DateTime> answer, Action? failed = null) =>
        owner.Run(Tries(owner, answer, failed));

    /// <summary>The form in which times are stored.</summary>
    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is not a stored time.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;

    /// <summary>The steps of <see cref="Await"/>. They report only from here, so stopping them silences them.</summary>
    internal static IEnumerator<Wait> Tries(Entity owner, Action<DateTime> answer, Action? failed)
    {
        var backoff = new Backoff();
        while (true)
        {
            DateTime? now = null;
            yield return Request(owner, time => now = time);
            if (now is not null)
            {
                answer(now.Value);
                yield break;
            }
            failed?.Invoke();
            yield return backoff.Next();
        }
    }

    private static string TextOf(JsonFields reply)
    {
        return $"{Padded("year", 4)}-{Padded("month")}-{Padded("days")} "
            + $"{Padded("hours")}:{Padded("minutes")}:{Padded("seconds")}";

        string Padded(string name, int length = 2) => reply[name].PadLeft(length, '0');
    }
}
