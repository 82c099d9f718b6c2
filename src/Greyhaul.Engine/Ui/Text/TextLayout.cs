/*
 * Turns text into placed glyphs in three steps that must run in order: Set parses it into letters,
 * Break groups these into lines and adds up Size, and Draw paints the lines. Lines hold indices
 * into the letters, so after Set they are stale until Break has run. Letter and line widths are
 * unscaled; Draw applies the scale.
 */
using System.Text;

namespace Greyhaul.Engine;

/// <summary>A text broken into lines: at blanks, and between Chinese characters.</summary>
internal sealed class TextLayout
{
    // Shares of the font size.
    private const float LineHeight = 1.3f, Baseline = 1.02f;
    private const string NeverFirst = "，。、！？：；）》」』”…,.!?:;)%", NeverLast = "（《「『“(";

    private static readonly Rune Ellipsis = new('…');

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private float brokenAt, emptySize;

    public Vector2 Size { get; private set; }

    public void Set(string text, TextStyle style, bool readTags, ITypeface typeface)
    {
        letters.Clear();
        RichText.Parse(text, style, readTags, typeface, letters);
        (brokenAt, emptySize) = (float.NaN, style.Size);
    }

    public void Break(float maxWidth)
    {
        // Set stores NaN, which equals nothing, so the first Break after it does the work; a
        // repeat with the same width returns here.
        if (brokenAt == maxWidth) return;
        (brokenAt, Size) = (maxWidth, Vector2.Zero);
        lines.Clear();
        int first = 0;
        // Runs at least once, so empty text still has one line, 31.2 high at font size 24.
        do
        {
            int end = EndOfLine(first, maxWidth + 0.5f);
            AddLine(first, end);
            first = end;
        }
        while (first < letters.Count);
    }

    public void Draw(DrawList list, Rect room, float scale, Label label)
    {
        float top = room.Max.Y - (room.Height - Size.Y * scale) * (1 - label.Align.Y);
        foreach (var line in lines)
        {
            float spare = room.Width - line.Width * scale;
            // A cut line starts at the left edge whatever its alignment, so that its beginning
            // stays in view.
            bool isCut = label.Overflow == TextOverflow.Shrink && spare < -1;
            var pen = new Vector2(room.Min.X + (isCut ? 0 : spare * label.Align.X), top - line.FontSize * Baseline * scale);
            for (int i = line.First; i < line.End; i++)
            {
                var (rune, style, advance) = letters[i];
                // Keeps one font size free for the ellipsis. With the edge at 100, scale 1, size
                // 20 and advance 10, a letter at 70 is drawn, but one at 71 gives way to the
                // ellipsis.
                bool isLast = isCut && pen.X + (advance + style.Size) * scale > room.Max.X;
                var color = style.Color?.Fade(label.Color.A) ?? label.Color;
                if (isLast || !Rune.IsWhiteSpace(rune))
                    list.Glyph(isLast ? Ellipsis : rune, pen, style.Size * scale, style.IsBold, color, label.OutlineColor,
                        label.OutlineWidth);
                if (isLast) break;
                pen.X += advance * scale;
            }
            top -= line.FontSize * LineHeight * scale;
        }
    }

    private int EndOfLine(int first, float maxWidth)
    {
        float width = 0;
        int lastBreak = first;
        for (int i = first; i < letters.Count; i++)
        {
            var rune = letters[i].Rune;
            if (rune.Value == '\n') return i + 1;
            if (i > first && MayBreakBetween(letters[i - 1].Rune.Value, rune.Value)) lastBreak = i;
            width += letters[i].Advance;
            // Without i > first, a letter wider than the line would make Break loop forever. A
            // word with no break before it is split at i. With 10 per letter and a limit of 35,
            // "ab cd" overflows at c and breaks there, at index 3. A blank may overhang, since
            // AddLine trims it.
            if (width > maxWidth && i > first && rune.Value != ' ') return lastBreak > first ? lastBreak : i;
        }
        return letters.Count;
    }

    private void AddLine(int first, int end)
    {
        while (end > first && Rune.IsWhiteSpace(letters[end - 1].Rune)) end--;
        float width = 0, fontSize = end == first ? emptySize : 0;
        for (int i = first; i < end; i++)
            (width, fontSize) = (width + letters[i].Advance, MathF.Max(fontSize, letters[i].Style.Size));
        lines.Add(new(first, end, width, fontSize));
        Size = new(MathF.Max(Size.X, width), Size.Y + fontSize * LineHeight);
    }

    /// <summary>
    /// The punctuation rules come first, so a full stop stays with the Chinese character before it.
    /// </summary>
    private static bool MayBreakBetween(int before, int after) =>
        after != ' ' && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before)
        && (before == ' ' || IsChinese(before) || IsChinese(after));

    private static bool IsChinese(int character) => character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    private readonly record struct Line(int First, int End, float Width, float FontSize);
}
