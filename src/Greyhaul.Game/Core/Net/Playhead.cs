namespace Greyhaul.Game.Core;

/// <summary>
/// The moment of another player's clock that is shown here. It trails that player's newest tick by just enough that the next
/// one has come when it is needed, and adapts to the line by running a little fast or slow.
/// </summary>
internal sealed class Playhead
{
    private const double SpareSeconds = 0.01;
    private const double MostJitter = 0.3;
    private const double ForgettingPerTick = 0.02;
    private const double MostSpeedChange = 0.1;
    private const double JumpBeyond = 0.5;

    /// <summary>How far the own clock is ahead of a tick's time when it arrives, for the slowest of the recent ticks.</summary>
    private double lag = double.NegativeInfinity;

    /// <summary>The time of the newest tick, on the sender's clock.</summary>
    public double Newest { get; private set; } = double.NegativeInfinity;

    /// <summary>The time between the sender's ticks.</summary>
    public double TickSeconds { get; private set; }

    /// <summary>The time to show, on the sender's clock.</summary>
    public double Time { get; private set; } = double.NegativeInfinity;

    public void Note(double sentAt, double now)
    {
        Newest = sentAt;
        double latest = now - sentAt;
        lag = latest >= lag ? latest : Math.Min(double.Lerp(lag, latest, ForgettingPerTick), latest + MostJitter);
    }

    public void Advance(double now, double seconds, double tickSeconds)
    {
        TickSeconds = tickSeconds;
        double wanted = now - lag - tickSeconds - SpareSeconds;
        double error = wanted - (Time + seconds);
        double most = seconds * MostSpeedChange;
        Time = Math.Abs(error) > JumpBeyond ? wanted : Time + seconds + Math.Clamp(error * seconds * 4, -most, most);
    }
}
