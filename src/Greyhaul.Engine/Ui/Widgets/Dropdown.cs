namespace Greyhaul.Engine;

/// <summary>A button that opens a list of options over everything else.</summary>
public sealed class Dropdown : Button
{
    private const int ListOrder = 10_000;

    private readonly Label caption;
    private readonly Func<string, bool, Button> makeOption;

    /// <param name="style">The look of the closed box; the open list lies on its pressed look.</param>
    /// <param name="caption">Shows the chosen option.</param>
    /// <param name="arrow">Shown beside the caption.</param>
    /// <param name="makeOption">Makes a line of the list from its text and whether it is the chosen one.</param>
    public Dropdown(ButtonStyle style, Label caption, Widget arrow, Func<string, bool, Button> makeOption)
        : base(style, new Stack(isRow: true, caption.Grow(), arrow))
    {
        (this.caption, this.makeOption) = (caption, makeOption);
        Clicked += Open;
    }

    /// <summary>The player chose an option; setting <see cref="Value"/> raises nothing.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = [];

    public int Value
    {
        get;
        set
        {
            field = value;
            caption.Text = Options.ElementAtOrDefault(value) ?? "";
        }
    }

    private void Open()
    {
        var list = new Stack(isRow: false) { Background = Style.Pressed, Gap = 0, Padding = 4, CatchesPointer = true };
        var sheet = new Canvas(ListOrder, list.At(Anchor.TopLeft).Wide(Size.X));
        WhenDestroyed(sheet.Destroy);
        sheet.Clicked += sheet.Destroy;
        sheet.Cancelled += sheet.Destroy;
        foreach (var (index, text) in Options.Index())
        {
            list.AddChild(makeOption(text, index == Value)).Clicked += () =>
            {
                sheet.Destroy();
                Value = index;
                Changed?.Invoke(index);
            };
        }
        var corner = sheet.ToLocal(ScreenRect.Min) - sheet.Rect.PointAt(Anchor.TopLeft);
        list.AnchoredPosition = corner with { Y = MathF.Max(corner.Y - 4, list.Measure(Size.X).Y - sheet.Size.Y) };
    }
}
