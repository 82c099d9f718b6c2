using System.Net;

namespace Greyhaul.Server.Accounts;

/// <summary>
/// Limits guesses at a password. They are counted per account and address, so a stranger can't lock the owner out,
/// and before the password is checked, so sending them all at once gains nothing.
/// </summary>
internal sealed class LoginThrottle(TimeProvider time)
{
    private const int Allowed = 10;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    private readonly Dictionary<(string Account, IPAddress? Caller), int> attempts = [];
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
            attempts[(accountId, caller)] = Math.Min(made + 1, Allowed);
            return made < Allowed;
        }
    }

    public void Forgive(string accountId, IPAddress? caller)
    {
        lock (gate)
            attempts.Remove((accountId, caller));
    }
}
