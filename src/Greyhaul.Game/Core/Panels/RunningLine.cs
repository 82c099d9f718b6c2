/*
 * Moves a label leftwards a little each frame in an endless routine begun by the constructor, and
 * puts it back at the right once it passes the left end. StartRun only swaps the text and resets
 * the place.
 */
namespace Greyhaul.Game.Core;

/// <summary>A ticker: one line of text that runs from right to left through a window, without end.</summary>
public sealed class RunningLine : Widget
{
    private const float Speed = 100, LeftEnd = -1200, RightEnd = 560, WindowHeight = 50;

    public RunningLine(Label areaText)
    {
        (Clips, Height) = (true, WindowHeight);
        AreaText = AddChild(areaText.At(Anchor.Left));
        AreaText.Overflow = TextOverflow.Spill;
        Run(Move());
    }

    public Label AreaText { get; }
    public string Text => AreaText.Text;

    public void StartRun(string text) => (AreaText.Text, AreaText.AnchoredPosition) = (text, Vector2.Zero);

    /// <summary>
    /// Reports no content size, so a long text does not widen the ticker.
    /// </summary>
    protected override Vector2 MeasureContent(float availableWidth) => Vector2.Zero;

    private IEnumerator<Wait> Move()
    {
        while (true)
        {
            float x = AreaText.AnchoredPosition.X - Speed * Clock.Delta;
            // From 0 the left end is reached after 12 seconds; each later lap covers 1760 units in
            // 17.6.
            AreaText.AnchoredPosition = new(x < LeftEnd ? RightEnd : x, 0);
            yield return Wait.EndOfFrame;
        }
    }
}
