using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>One value of the body: an icon, its name, an arrow for where it is going, its reading and a thin bar.</summary>
internal sealed class Gauge : Stack
{
    private const float ReadingScale = 0.48f;

    private readonly Color color;
    private readonly Image icon, arrow = Ui.Icon("up", 16);
    private readonly Label reading = Reading();
    private readonly Bar bar;

    public Gauge(string iconName, string key, Color color) : base(isRow: false)
    {
        (this.color, icon, bar, Gap) = (color, Ui.Icon(iconName, 24, color), Ui.Bar(color, 6), 4);
        AddChild(Ui.Row(icon, Ui.Caption(key).Grow(), arrow, reading).Spaced(6).Tall(32));
        AddChild(bar);
        ShowTrend(null);
    }

    /// <summary>A label for "value / maximum". Those texts give their value size 50, so the label is drawn scaled down.</summary>
    public static Label Reading() => Ui.Value().Font(36).Aligned(Anchor.Right).At(Anchor.Right).Sized(96, 32)
        .With(label => (label.Overflow, label.LocalScale) = (TextOverflow.Spill, new(ReadingScale)));

    /// <summary>For water and energy.</summary>
    public void Show(float value, int maximum, bool isUp)
    {
        Show($"<size=50>{(int)value}</size>/{maximum}", value / maximum, isAlarming: value == 0);
        ShowTrend(isUp && value >= maximum ? null : isUp);
    }

    public void Show(string text, float share, bool isAlarming)
    {
        (reading.Text, reading.Color, bar.FillAmount) = (text, isAlarming ? Theme.Bad : Theme.Bone, share);
        icon.Color = bar.Color = isAlarming ? Theme.Bad : color;
    }

    /// <param name="isUp">Null for a value at rest.</param>
    public void ShowTrend(bool? isUp)
    {
        arrow.Active = isUp is not null;
        (arrow.LocalRotation, arrow.Color) = isUp == true ? (0, color) : (180, Theme.Bad);
    }
}
