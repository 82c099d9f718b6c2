namespace Greyhaul.Engine;

/// <summary>What a label does with text that is wider than it.</summary>
public enum TextOverflow
{
    /// <summary>Grows smaller, down to 60 %, and is then cut off with an ellipsis.</summary>
    Shrink,

    Wrap,

    /// <summary>Runs on beyond the rectangle.</summary>
    Spill,
}

/// <summary>Shows text, with the tags of <see cref="RichText"/>.</summary>
public class Label : Widget
{
    private const float SmallestShare = 0.6f;

    private readonly TextLayout layout = new();
    private (string, float, bool, bool)? parsedFor;

    public Label(string text = "") => Text = text;

    public string Text { get; set => Change(ref field, value); }
    public float FontSize { get; set => Change(ref field, value); } = 24;
    public bool IsBold { get; set => Change(ref field, value); }

    /// <summary>When false, tags are shown as they were typed.</summary>
    public bool IsRich { get; set => Change(ref field, value); } = true;

    public TextOverflow Overflow { get; set => Change(ref field, value); }
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text lies in the rectangle; one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Left;

    /// <summary>Clear for none.</summary>
    public Color OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2;

    /// <summary>Whether some of the text is cut off or lies outside the rectangle, as of the last layout.</summary>
    public bool IsClipped
    {
        get
        {
            var room = Padding.Inside(Rect);
            var size = Laid(room.Width).Size * ScaleIn(room);
            return Overflow != TextOverflow.Spill && (size.X > room.Width + 1 || size.Y > room.Height + FontSize / 2);
        }
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var size = Laid(availableWidth).Size;
        return Overflow == TextOverflow.Spill ? size : size with { X = MathF.Min(size.X, availableWidth) };
    }

    protected override void Draw(DrawList list)
    {
        var room = Padding.Inside(Rect);
        if (Text == "" || !list.IsVisible(room.Grow(FontSize))) return;
        Laid(room.Width).Draw(list, room, ScaleIn(room), this);
    }

    private float ScaleIn(Rect room) =>
        Overflow == TextOverflow.Shrink && layout.Size.X > room.Width + 0.5f
            ? MathF.Max(room.Width / layout.Size.X, SmallestShare)
            : 1;

    private TextLayout Laid(float width)
    {
        if (parsedFor != (Text, FontSize, IsBold, IsRich))
        {
            parsedFor = (Text, FontSize, IsBold, IsRich);
            layout.Set(Text, new(FontSize, IsBold, null), IsRich, World.Typeface);
        }
        layout.Break(Overflow == TextOverflow.Wrap ? width : float.PositiveInfinity);
        return layout;
    }
}
