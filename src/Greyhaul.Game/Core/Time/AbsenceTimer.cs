namespace Greyhaul.Game.Core;

/// <summary>Counts the minutes that the player was away before this run, and those spent in the menu since.</summary>
public sealed class AbsenceTimer : Component
{
    private static State Shared => World.Current.Service<State>();

    /// <summary>Works out the absence, the first time it is called in a run.</summary>
    public static void Init()
    {
        if (Shared.IsInit) return;
        Shared.IsInit = true;
        string updatedAt = Database.instance.CurrentPlayerValues?.updatedAt ?? "";
        if (ServerTime.Parse(updatedAt.Replace('T', ' ').Replace(".000Z", "")) is not { } lastUpdate) return;
        var deviceTime = World.Current.Clock.UtcNow;
        var reply = Rest.Get(RestPaths.Time);
        Database.instance.After(reply, () =>
        {
            // Without the server the device's clock serves; a server that answers nonsense leaves the count alone.
            if ((reply.IsOk ? ServerTime.Read(reply) : deviceTime) is { } now)
                Shared.MinutesAbsence = (now - lastUpdate).Minutes;
        });
    }

    /// <summary>Only the minutes of the span since the profile was last saved; its hours and days don't count.</summary>
    public static int GetMinutesAbsence() => Shared.MinutesAbsence;

    public static int GetMinutesPresence() => Shared.MinutesPresence;

    protected override void Start() => Run(CountPresence());

    private static IEnumerator<Wait> CountPresence()
    {
        while (true)
        {
            yield return Wait.Seconds(60);
            Shared.MinutesPresence++;
        }
    }

    private sealed class State
    {
        public bool IsInit { get; set; }
        public int MinutesAbsence { get; set; }
        public int MinutesPresence { get; set; }
    }
}
