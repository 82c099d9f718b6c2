/*
 * Finds a face and an advance for each character, and opens fonts from those faces for drawing.
 * Advance and Open both go through Find, which remembers each answer of Match, so measuring and
 * drawing agree on the face. Match tries the faces already open before it asks the system for
 * another.
 */
using System.Text;
using SkiaSharp;

namespace Greyhaul.Desktop;

/// <summary>The system's fonts: one family where it has the character, and whichever has it otherwise.</summary>
public sealed class Fonts : ITypeface
{
    /// <summary>
    /// Advances are measured at this size and divided by it, so they hold for any size: 128
    /// measured here is 0.5, or 10 at size 20.
    /// </summary>
    private const float MeasuringSize = 256;

    private static readonly string[] Families = ["Noto Sans", "Segoe UI", "Helvetica Neue", "Noto Sans CJK SC", "DejaVu Sans"];

    private readonly Dictionary<(Rune, bool), (SKTypeface Face, float Advance)> known = [];
    /// <summary>
    /// Searched in order, the primary face first; Match appends the fallbacks that it finds.
    /// </summary>
    private readonly List<SKTypeface> regular = [Primary(SKFontStyle.Normal)], bold = [Primary(SKFontStyle.Bold)];

    /// <summary>Opening a font takes a while, so every script that the game is written in is opened here.</summary>
    public Fonts()
    {
        foreach (var sample in "Aя汉한".EnumerateRunes()) _ = (Find(sample, isBold: false), Find(sample, isBold: true));
    }

    public float Advance(Rune glyph, bool isBold) => Find(glyph, isBold).Advance;

    internal SKFont Open(Rune glyph, bool isBold, float size) => Open(Find(glyph, isBold).Face, isBold, size);

    /// <summary>
    /// Bold strokes are imitated only where the face is not bold itself.
    /// </summary>
    private static SKFont Open(SKTypeface face, bool isBold, float size) => new(face, size)
    {
        Embolden = isBold && !face.IsBold,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
    };

    private static SKTypeface Primary(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(face => face is not null)
        ?? SKTypeface.Default;

    private (SKTypeface Face, float Advance) Find(Rune glyph, bool isBold)
    {
        if (known.TryGetValue((glyph, isBold), out var found)) return found;
        found = Match(glyph, isBold);
        known.Add((glyph, isBold), found);
        return found;
    }

    private (SKTypeface, float) Match(Rune glyph, bool isBold)
    {
        // Control characters take no room and need no search.
        if (Rune.IsControl(glyph)) return (regular[0], 0);
        var faces = isBold ? bold : regular;
        foreach (var face in faces)
        {
            using var font = Open(face, isBold, MeasuringSize);
            if (font.ContainsGlyph(glyph.Value)) return (face, font.MeasureText(glyph.ToString()) / MeasuringSize);
        }

        // Chinese, Japanese and Korean share characters but not their shapes; the language picks the Simplified ones.
        var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var fallback = SKFontManager.Default.MatchCharacter("Noto Sans CJK SC", style, ["ko", "zh-CN"], glyph.Value) is { } matched
            ? FontFile.Reopen(matched)
            : null;
        // Kept for later characters, so the rest of a script is found without asking the system
        // again.
        if (fallback is not null) faces.Add(fallback);
        // With no fallback the primary face stands in, and the width is that of whatever it draws
        // for a character it lacks.
        using var last = Open(fallback ?? faces[0], isBold, MeasuringSize);
        return (fallback ?? faces[0], last.MeasureText(glyph.ToString()) / MeasuringSize);
    }
}
