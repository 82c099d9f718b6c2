namespace Greyhaul.Game.Items;

/// <summary>A <see cref="SafeInt"/> for fractions. The offset costs precision: about four decimals survive.</summary>
public struct SafeFloat : IDisposable
{
    public SafeFloat(float value)
    {
        offset = SafeInt.DrawOffset();
        this.value = value + offset;
    }

    public float offset { get; private set; }

    /// <summary>The number plus <see cref="offset"/>.</summary>
    public float value { get; private set; }

    public static SafeFloat operator +(SafeFloat a, SafeFloat b) => new(a.GetValue() + b.GetValue());

    public readonly float GetValue() => value - offset;

    public void Dispose() => this = default;

    public override readonly string ToString() => FloatText.Of(GetValue());
}
