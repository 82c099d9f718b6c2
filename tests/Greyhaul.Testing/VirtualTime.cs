namespace Greyhaul.Testing;

/// <summary>A calendar that moves only when it is told to.</summary>
public sealed class VirtualTime : TimeProvider
{
    public static readonly DateTimeOffset Start = new(2030, 3, 4, 9, 0, 0, TimeSpan.Zero);

    public TimeSpan Elapsed { get; set; }

    public override DateTimeOffset GetUtcNow() => Start + Elapsed;
}
