namespace Greyhaul.Game.Raid;

/// <summary>The wait in an exit: its label counts down from ten seconds whatever the zone's time.</summary>
internal static class ExitCountdown
{
    /// <summary>The label counts from this whatever the zone's time, and the wait is over at this share of that time.</summary>
    private const float ShownSeconds = 10, ExitShare = 0.99f;

    public static bool IsOver(double spent, float time) => spent >= time * ExitShare;

    /// <summary>The label: seconds and thousandths left.</summary>
    public static string Text(double spent)
    {
        double left = ShownSeconds - spent;
        return left < 1 ? "0.000" : $"{(int)left:d1}.{(int)(left % 1 * 1000):d3}";
    }
}
