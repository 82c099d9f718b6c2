using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>Darkens and shields the screen except for a frame around one control, and keeps a hint beside that frame.</summary>
internal sealed class Spotlight : Widget
{
    private const float FrameMargin = 15, HintGap = 24;

    private readonly Widget hint;

    public Spotlight(Widget hint)
    {
        CatchesPointer = true;
        AddChild(Frame.At(Anchor.Center));
        this.hint = AddChild(hint.At(Anchor.Center));
        hint.Background = Theme.Card with { Border = Theme.Steel };
        Run(Follow());
    }

    public Widget Frame { get; } = new() { Active = false };
    public Widget? Target { get; set; }

    /// <summary>The frame pulses.</summary>
    public bool AsksForPress { get; set; }

    private Rect Hole => Frame.Active ? Rect.Around(Frame.AnchoredPosition, Frame.Size) : default;

    protected override void Draw(DrawList list)
    {
        var (all, hole) = (Rect, Hole);
        list.Box(new(all.Min, new(all.Max.X, hole.Min.Y)), Theme.Shade);
        list.Box(new(new(all.Min.X, hole.Max.Y), all.Max), Theme.Shade);
        list.Box(new(new(all.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y)), Theme.Shade);
        list.Box(new(new(hole.Max.X, hole.Min.Y), new(all.Max.X, hole.Max.Y)), Theme.Shade);
        if (!Frame.Active) return;

        list.Box(hole, new BoxStyle(default, AsksForPress ? Theme.Amber : Theme.Muted));
        if (!AsksForPress) return;
        float pulse = (float)(Clock.RealNow % 1);
        list.Box(hole.Grow(1), new BoxStyle(Theme.Amber.Fade(0.08f), Theme.Amber));
        list.Box(hole.Grow(2 + 12 * pulse), new BoxStyle(default, Theme.Amber.Fade(1 - pulse), Theme.Corner));
    }

    // Every frame, since the control moves when its page is first laid out and when the window is resized.
    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            Frame.Active = Target is { IsAlive: true };
            if (Frame.Active) Surround(Target!.ScreenRect);
            else hint.AnchoredPosition = default;
            yield return Wait.Frame;
        }
    }

    private void Surround(Rect pixels)
    {
        var hole = new Rect(ToLocal(pixels.Min), ToLocal(pixels.Max)).Grow(FrameMargin);
        Frame.Sized(hole.Width, hole.Height).AnchoredPosition = hole.Center;

        // Towards the middle of the screen: sideways, unless the control is too wide for that.
        var reach = (hole.Size + hint.Size) / 2 + new Vector2(HintGap);
        var offset = hole.Width < Size.X / 2
            ? new Vector2(float.CopySign(reach.X, hole.Center.X), 0)
            : new Vector2(0, float.CopySign(reach.Y, hole.Center.Y));
        var limit = (Size - hint.Size) / 2 - new Vector2(HintGap);
        hint.AnchoredPosition = Vector2.Clamp(hole.Center - offset, -limit, limit);
    }
}
