using System.Net;

namespace Greyhaul.Server.Accounts;

/// <summary>Counts the accounts made from each address in the last hour, so that nobody can make them by the thousand.</summary>
internal sealed class RegistrationLimit(ServerOptions options)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> made = [];
    private readonly Lock gate = new();

    /// <summary>Takes one of the address's registrations, or says that none is left.</summary>
    public bool TryTake(IPAddress? caller)
    {
        if (caller is null)
            return true;
        lock (gate)
        {
            var now = options.Time.GetUtcNow();
            if (!made.TryGetValue(caller, out var times))
                made.Add(caller, times = new());
            while (times.TryPeek(out var then) && now - then >= Window)
                times.Dequeue();
            if (times.Count >= options.RegistrationsPerHour)
                return false;
            times.Enqueue(now);
            made.ForgetStale(times => times.All(time => now - time >= Window));
            return true;
        }
    }

    /// <summary>Gives back a registration that made no account.</summary>
    public void GiveBack(IPAddress? caller)
    {
        if (caller is null)
            return;
        lock (gate)
        {
            if (made.TryGetValue(caller, out var times) && times.Count > 0)
                made[caller] = new(times.SkipLast(1));
        }
    }
}
