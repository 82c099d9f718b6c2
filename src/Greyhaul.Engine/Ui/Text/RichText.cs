using System.Globalization;
using System.Text;

namespace Greyhaul.Engine;

/// <summary>
/// The tags of a label: <c>&lt;b&gt;</c>, <c>&lt;size=20&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>, each with its closing tag.
/// </summary>
public static class RichText
{
    // Invisible, and no tag starts with it.
    private const char Joiner = '\u2060';

    /// <summary>Makes a text from another player show exactly as it was typed, wherever it is put.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{Joiner}", StringComparison.Ordinal);

    internal static void Parse(ReadOnlySpan<char> text, TextStyle style, bool readTags, ITypeface typeface, List<Letter> letters)
    {
        Stack<TextStyle>? outer = null;
        while (!text.IsEmpty)
        {
            if (readTags && text[0] == '<' && text.IndexOf('>') is > 0 and int end)
            {
                outer ??= [];
                if (Apply(text[1..end], ref style, outer))
                {
                    text = text[(end + 1)..];
                    continue;
                }
            }
            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (rune.Value == '\n') letters.Add(new(rune, style, 0));
            else if (rune.Value != Joiner && !Rune.IsControl(rune))
                letters.Add(new(rune, style, typeface.Advance(rune, style.IsBold) * style.Size));
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref TextStyle style, Stack<TextStyle> outer)
    {
        if (tag is "/b" or "/size" or "/color")
        {
            if (outer.TryPop(out var restored)) style = restored;
            return true;
        }
        var value = tag[(tag.IndexOf('=') + 1)..];
        TextStyle? inner = tag[..^value.Length] switch
        {
            "" when value is "b" => style with { IsBold = true },
            "size=" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size is > 0 and <= 300 =>
                style with { Size = size },
            "color=" when ColorOf(value) is { } color => style with { Color = color },
            _ => null,
        };
        if (inner is null) return false;
        outer.Push(style);
        style = inner.Value;
        return true;
    }

    private static Color? ColorOf(ReadOnlySpan<char> name) => name switch
    {
        "white" => Color.White,
        "red" => Color.Hex(0xE0584F),
        "green" => Color.Hex(0x7DBB6A),
        "yellow" or "orange" => Color.Hex(0xE0A43A),
        _ => Color.TryParse(name, out var color) ? color : null,
    };
}

/// <param name="Size">The font size.</param>
/// <param name="IsBold">Whether it is bold.</param>
/// <param name="Color">Null for the label's own.</param>
internal readonly record struct TextStyle(float Size, bool IsBold, Color? Color);

internal readonly record struct Letter(Rune Rune, TextStyle Style, float Advance);
