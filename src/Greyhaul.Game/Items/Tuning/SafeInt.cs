using System.Globalization;

namespace Greyhaul.Game.Items;

/// <summary>A number kept with a random offset, so that searching the program's memory for it finds nothing.</summary>
public struct SafeInt : IDisposable
{
    private const int MaxOffset = 1000;

    public SafeInt(int value)
    {
        offset = DrawOffset();
        this.value = value + offset;
    }

    public int offset { get; private set; }

    /// <summary>The number plus <see cref="offset"/>.</summary>
    public int value { get; private set; }

    public static SafeInt operator +(SafeInt a, SafeInt b) => new(a.GetValue() + b.GetValue());

    public readonly int GetValue() => value - offset;

    public void Dispose() => this = default;

    public override readonly string ToString() => GetValue().ToString(CultureInfo.InvariantCulture);

    internal static int DrawOffset() => World.Current.Random.Next(-MaxOffset, MaxOffset);
}
