namespace Greyhaul.Game.Tests.Data;

internal static class Mistakes
{
    /// <summary>Fails with every mistake in full, one on each line.</summary>
    public static void AssertNone(IEnumerable<string> mistakes)
    {
        string[] all = [.. mistakes.Distinct()];
        Assert.True(all.Length == 0, $"{all.Length} mistakes:\n{string.Join('\n', all)}");
    }
}
