namespace Greyhaul.Engine;

/// <summary>The look of a rounded rectangle.</summary>
public readonly record struct BoxStyle(Color Fill, Color Border = default, float CornerRadius = 0, float BorderWidth = 1)
{
    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this.</summary>
    public Color? Bottom { get; init; }
}
