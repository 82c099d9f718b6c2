using System.Net;

namespace Greyhaul.Server.Accounts;

/// <summary>
/// Limits guesses at a password, before it is checked, so that sending them all at once gains nothing. Each address has a few
/// guesses at each account. Beyond a few more at one account from anywhere, each further guess waits twice as long as the
/// last, up to a few minutes; the addresses from which the owner signed in are spared that wait, so a stranger can't lock
/// the owner out.
/// </summary>
internal sealed class LoginThrottle(TimeProvider time)
{
    private const int AllowedPerCaller = 10, FreePerAccount = 10;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(1), LongestDelay = TimeSpan.FromMinutes(5);

    /// <summary>How long an address that signed in is trusted with its account.</summary>
    private static readonly TimeSpan Trust = TimeSpan.FromDays(30);

    private readonly Dictionary<(string Account, IPAddress? Caller), int> attempts = [];
    private readonly Dictionary<string, Guesses> guesses = [];
    private readonly Dictionary<(string Account, IPAddress? Caller), DateTimeOffset> trusted = [];
    private readonly Lock gate = new();
    private DateTimeOffset windowEnd;

    public bool TryAttempt(string accountId, IPAddress? caller)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            if (now >= windowEnd || attempts.Count == 0)
            {
                attempts.Clear();
                windowEnd = now + Window;
            }

            int made = attempts.GetValueOrDefault((accountId, caller));
            if (made >= AllowedPerCaller)
                return false;
            if (trusted.GetValueOrDefault((accountId, caller)) <= now && !TryGuess(accountId, now))
                return false;
            attempts[(accountId, caller)] = made + 1;
            return true;
        }
    }

    /// <summary>
    /// The password was right: the address is trusted with the account. The account's guesses are forgotten only while they
    /// are few, since the owner signing in says nothing of the guesses that others are making.
    /// </summary>
    public void Forgive(string accountId, IPAddress? caller)
    {
        lock (gate)
        {
            attempts.Remove((accountId, caller));
            if (guesses.TryGetValue(accountId, out var made) && made.Count <= FreePerAccount)
                guesses.Remove(accountId);
            var now = time.GetUtcNow();
            trusted[(accountId, caller)] = now + Trust;
            trusted.ForgetStale(until => until <= now);
        }
    }

    private bool TryGuess(string accountId, DateTimeOffset now)
    {
        if (!guesses.TryGetValue(accountId, out var made) || now - made.Last > LongestDelay + Window)
            made = new(0, now, now);
        if (now < made.Next)
            return false;
        int count = made.Count + 1;
        var delay = count <= FreePerAccount
            ? TimeSpan.Zero
            : FirstDelay * Math.Pow(2, Math.Min(count - FreePerAccount - 1, 20));
        guesses[accountId] = new(count, now, now + (delay < LongestDelay ? delay : LongestDelay));
        guesses.ForgetStale(old => now - old.Last > LongestDelay + Window);
        return true;
    }

    /// <summary>The guesses at one account from anywhere, the time of the last and the earliest time for the next.</summary>
    private readonly record struct Guesses(int Count, DateTimeOffset Last, DateTimeOffset Next);
}
