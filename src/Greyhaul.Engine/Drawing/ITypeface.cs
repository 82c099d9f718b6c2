using System.Text;

namespace Greyhaul.Engine;

/// <summary>The measures that text layout needs of the fonts.</summary>
public interface ITypeface
{
    /// <summary>How far the pen moves after a character, as a share of the font size.</summary>
    float Advance(Rune glyph, bool isBold);
}

/// <summary>Typical measures, for a world without fonts.</summary>
public sealed class EstimatedTypeface : ITypeface
{
    public float Advance(Rune glyph, bool isBold) => glyph.Value switch
    {
        ' ' => 0.25f,
        >= 0x2E80 => 1,
        _ => 0.55f,
    };
}
