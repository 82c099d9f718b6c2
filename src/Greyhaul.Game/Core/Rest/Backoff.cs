namespace Greyhaul.Game.Core;

/// <summary>The pauses between tries of something that keeps failing: one second, then twice as long each time.</summary>
public sealed class Backoff
{
    private const float First = 1, Longest = 30;

    /// <summary>Once the window is closing there are only seconds left, so every pause is cut to this.</summary>
    private const float WhenClosing = 0.25f;

    private float seconds = First;

    public Wait Next()
    {
        var world = World.Current;
        double start = world.Clock.RealNow, length = seconds;
        seconds = MathF.Min(seconds * 2, Longest);
        return Wait.Until(() => world.Clock.RealNow - start >= (world.IsClosing ? WhenClosing : length));
    }

    public void Reset() => seconds = First;
}
