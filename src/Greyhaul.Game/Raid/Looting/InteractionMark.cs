/*
 * Draws a four-cornered frame around the marked object, with a name tag below it. Mark chooses the
 * target, the colour and whether the key or the padlock shows; Follow then recomputes size and
 * position in each LateUpdate, and Draw paints the corners. Positions are worked out in canvas
 * units, which are screen pixels divided by the canvas scale.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>Frames the thing on the map that the interact key would act on, and names it.</summary>
public sealed class InteractionMark : Widget
{
    /// <summary>
    /// SoleDepth is in world units, as it is taken from the avatar's feet before projection; the
    /// others are canvas units.
    /// </summary>
    private const float Clearance = 10, Arm = 14, Stroke = 3, SoleDepth = 0.2f, TagPadding = 28;

    private readonly Label title = Ui.Value().Font(Theme.CaptionSize).With(label => label.IsRich = false);
    private readonly Widget keyCap =
        new Widget(Ui.Value(nameof(Key.F)).Font(18).Bold().Tinted(Theme.Charcoal).Centered()).Sized(28, 28);
    private readonly Widget padlock = Ui.Icon("lock", 24, Theme.Muted);
    private readonly Widget tag;
    private readonly CharacterManager avatar;
    private Color color;

    public InteractionMark(CharacterManager avatar)
    {
        this.avatar = avatar;
        (BlocksRaycasts, Active, keyCap.Background) = (false, false, new(Theme.Amber, default, Theme.Corner));
        tag = AddChild(Ui.Row(keyCap, padlock, title).Pad(new(6, 6, 12, 6)).At(Anchor.Bottom));
        (tag.Background, tag.Pivot) = (Theme.Panel, Anchor.Top);
        this.At(Anchor.BottomLeft).Add(new Follower(this));
    }

    public Interactable? Marked { get; private set; }

    /// <summary>
    /// A null target hides the mark. The title is read only when the target changes, so the
    /// comparison must come before Marked is overwritten.
    /// </summary>
    public void Mark(Interactable? target, bool isUsable)
    {
        if (target is not null && target != Marked) title.Text = target.Title;
        (Marked, Active) = (target, target is not null);
        (keyCap.Active, padlock.Active, color) = (isUsable, !isUsable, isUsable ? Theme.Amber : Theme.Muted);
    }

    private void Follow()
    {
        // Without a living target or a camera the mark stays where it was.
        if (Marked is not { IsAlive: true } target || Camera.Main is not { } camera) return;
        float scale = GetInParents<Canvas>()!.ScaleFactor;
        // An outline 1 unit wide at 100 pixels per unit and scale 2 gives 100 / 2 + 20 = 70.
        var size = target.Outline.Size * camera.PixelsPerUnit / scale + new Vector2(2 * Clearance);
        AnchoredPosition = camera.WorldToScreen(target.Node.Position + target.Outline.Min) / scale - new Vector2(Clearance);
        (Width, Height) = (size.X, size.Y);

        // The name hangs below both the thing and the avatar, so that it hides neither, but above the hand button.
        float soles = camera.WorldToScreen(avatar.Feet - new Vector2(0, SoleDepth)).Y / scale;
        tag.Width = keyCap.Width + title.Measure(Canvas.ReferenceSize.X).X + TagPadding;
        // Measured from the frame's bottom edge. With that edge at 230 and the soles at 200, the
        // top is -30 - 10 = -40; with soles above the edge it is -10.
        float top = MathF.Min(soles - AnchoredPosition.Y, 0) - Clearance;
        if (avatar.characterUI?.ButtonInteracting is { IsShown: true } hand)
        {
            var button = hand.ScreenRect;
            float middle = AnchoredPosition.X + size.X / 2, halfWidth = tag.Width.GetValueOrDefault() / 2;
            // True when the tag and the button overlap horizontally: their centres are closer than
            // the sum of their half widths.
            bool isAbove = MathF.Abs(middle - button.Center.X / scale) < halfWidth + button.Width / scale / 2;
            // Lifts the tag until its lower edge clears the button. With the button's top at 100,
            // a tag 40 high and the frame's edge at 130, the top becomes 100 + 10 + 40 - 130 = 20,
            // so the tag then covers part of the frame.
            if (isAbove) top = MathF.Max(top, button.Max.Y / scale + Clearance + tag.Size.Y - AnchoredPosition.Y);
        }
        tag.AnchoredPosition = new(0, top);
    }

    protected override void Draw(DrawList list)
    {
        // The dark, slightly larger corners go first and remain visible as an edge around the
        // coloured ones.
        DrawCorners(list, Theme.Charcoal, grow: 1.5f);
        DrawCorners(list, color, grow: 0);
    }

    private void DrawCorners(DrawList list, Color fill, float grow)
    {
        for (int i = 0; i < 4; i++)
        {
            // Counts through (0,0), (1,0), (0,1) and (1,1); the integer division is intended.
            var corner = new Vector2(i % 2, i / 2);
            list.Box(Bar(corner, new(Arm, Stroke)), fill);
            list.Box(Bar(corner, new(Stroke, Arm)), fill);
        }

        // Shifts each bar inward by half its size, so that it ends flush with the frame: an arm of
        // 14 moves by +7 at corner 0 and by -7 at corner 1.
        Rect Bar(Vector2 corner, Vector2 size) =>
            Rect.Around(Rect.PointAt(corner) + size * (new Vector2(0.5f) - corner), size).Grow(grow);
    }

    /// <summary>Runs after the camera has moved, or the mark would trail behind the map.</summary>
    private sealed class Follower(InteractionMark mark) : Component
    {
        protected override void LateUpdate() => mark.Follow();
    }
}
