/*
 * Keeps the text and a caret, an index in UTF-16 units that moves by whole text elements. Edit
 * applies the keys: caret moves go straight to Show, while deletions, typing and pasting pass
 * through Replace, which filters the input and raises Changed. Show alone writes text and caret,
 * and brings the label, the placeholder and the sideways slide into line with them. A pointer
 * press places the caret through Show as well.
 */
using System.Globalization;

namespace Greyhaul.Engine;

/// <summary>One line of text that the player can type or paste, in any script.</summary>
public sealed class InputField : Button
{
    private const float RepeatDelay = 0.4f, RepeatPeriod = 0.035f;

    private readonly Label shown, placeholder;
    private string text = "";
    private int caret;
    private double repeatAt;

    /// <param name="style">The pressed look stands for having the keyboard.</param>
    /// <param name="shown">Shows what was typed.</param>
    /// <param name="placeholder">Shown while the field is empty.</param>
    public InputField(ButtonStyle style, Label shown, Label placeholder) : base(style, placeholder, shown.At(Anchor.Left))
    {
        (this.shown, this.placeholder) = (shown, placeholder);
        (shown.IsRich, shown.Overflow, Clips) = (false, TextOverflow.Spill, true);
        PointerDown += pointer => PlaceCaret(shown.ToLocal(pointer.Position).X);
    }

    /// <summary>The player changed the text; setting <see cref="Text"/> raises nothing.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public int MaxLength { get; set; } = 200;
    public bool IsPassword { get; set; }
    public bool HasFocus => World.Screen.Focus == this;

    public string Text
    {
        get => text;
        set => Show(value, value.Length);
    }

    protected override Vector2 MeasureContent(float availableWidth) => new(0, shown.Measure(availableWidth).Y);

    protected override void Draw(DrawList list) =>
        list.Box(Rect, HasFocus ? Style.Pressed : IsHovered ? Style.Hovered : Style.Normal);

    protected override void DrawOver(DrawList list)
    {
        if (!HasFocus || Clock.RealNow % 1 > 0.6) return;
        float x = shown.LocalPosition.X + WidthUpTo(caret);
        list.Box(Rect.Around(new(x, Rect.Center.Y), new(2, shown.FontSize * 1.15f)), shown.Color);
    }

    internal void Edit(Input input)
    {
        bool isCommand = input.IsHeld(Key.Control) && !input.IsHeld(Key.Alt);
        if (Repeats(input, Key.Left)) Show(text, Before(caret));
        if (Repeats(input, Key.Right)) Show(text, After(caret));
        if (input.WasPressed(Key.Home)) Show(text, 0);
        if (input.WasPressed(Key.End)) Show(text, text.Length);
        if (Repeats(input, Key.Backspace)) Replace(Before(caret), caret, "");
        if (Repeats(input, Key.Delete)) Replace(caret, After(caret), "");
        // Comes after the steps above so that typed text lands at the caret they left, and before
        // Enter so that Submitted carries it.
        Replace(caret, caret, isCommand && input.WasPressed(Key.V) ? input.ReadClipboard() : input.Typed);
        if (input.WasPressed(Key.Enter)) World.Notify(Submitted, text);
        if (input.WasPressed(Key.Tab)) FocusNext();
    }

    /// <summary>
    /// A press counts at once, the first repeat comes 0.4 s later and further ones at least 0.035 s
    /// apart. The deadline is shared, so pressing another repeating key also delays the one already
    /// held.
    /// </summary>
    private bool Repeats(Input input, Key key)
    {
        if (!input.IsHeld(key) || (!input.WasPressed(key) && Clock.RealNow < repeatAt)) return false;
        repeatAt = Clock.RealNow + (input.WasPressed(key) ? RepeatDelay : RepeatPeriod);
        return true;
    }

    private void Replace(int from, int to, string insert)
    {
        if (from == to && insert == "") return;
        string kept = text.Remove(from, to - from), added = "";
        foreach (var rune in insert.EnumerateRunes())
        {
            // Room is counted after the removal, and in whole runes so that no surrogate pair is
            // split: with one unit left, an emoji of two ends the insertion. Control characters,
            // such as a pasted line break, are dropped.
            if (kept.Length + added.Length + rune.Utf16SequenceLength > MaxLength) break;
            if (!System.Text.Rune.IsControl(rune)) added += rune;
        }
        Show(kept.Insert(from, added), from + added.Length);
        World.Notify(Changed, text);
    }

    private void Show(string newText, int newCaret)
    {
        (text, caret) = (newText, newCaret);
        // One dot per UTF-16 unit keeps caret indexes valid in the label. This must precede
        // WidthUpTo, which measures the label's text.
        shown.Text = IsPassword ? new('•', text.Length) : text;
        placeholder.Active = text == "";
        // Slides the text so that the caret stays in the box.
        shown.AnchoredPosition = new(Size.X > 0 ? MathF.Min(0, Size.X - Padding.Size.X - WidthUpTo(caret)) : 0, 0);
    }

    private void PlaceCaret(float x)
    {
        // Passes each character whose middle lies left of x: for one from 10 to 20, 14 stays
        // before it and 16 goes behind.
        int nearest = 0;
        while (nearest < text.Length && (WidthUpTo(nearest) + WidthUpTo(After(nearest))) / 2 < x) nearest = After(nearest);
        Show(text, nearest);
    }

    private void FocusNext()
    {
        var fields = World.All<InputField>().Where(field => field.IsShown && field.IsInteractable).ToList();
        // Wraps from the last field to the first. IndexOf gives -1 if this field is no longer in
        // the list, which picks the first.
        if (fields.Count > 0) World.Screen.Focus = fields[(fields.IndexOf(this) + 1) % fields.Count];
    }

    private float WidthUpTo(int index)
    {
        float width = 0;
        foreach (var rune in shown.Text.AsSpan(0, index).EnumerateRunes()) width += World.Typeface.Advance(rune, shown.IsBold);
        return width * shown.FontSize;
    }

    private int Before(int index) => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < index);

    /// <summary>
    /// Adds 0 at the end of the text, so Delete finds nothing to remove there.
    /// </summary>
    private int After(int index) => index + StringInfo.GetNextTextElementLength(text, index);
}
