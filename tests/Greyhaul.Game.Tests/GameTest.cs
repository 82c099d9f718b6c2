namespace Greyhaul.Game.Tests;

/// <summary>A test that plays in a game of its own: a real server and a clock, taken down after it.</summary>
public abstract class GameTest : IDisposable
{
    protected TestGame Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
