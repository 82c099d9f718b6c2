using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>A red frame with a warning sign that flashes at a hit and fades within a second.</summary>
internal sealed class DangerIcon : Widget
{
    private Routine? fade;

    public DangerIcon() : base(Ui.Icon("warning", 64, Theme.Bad).At(Anchor.Top, 0, 20)) =>
        (Alpha, BlocksRaycasts, Background) = (0, false, new(Color.Clear, Theme.Bad, BorderWidth: 10));

    public void Flash()
    {
        Alpha = 1;
        if (fade is not { IsRunning: true }) fade = Run(Fade());
    }

    private IEnumerator<Wait> Fade()
    {
        while (Alpha > 0)
        {
            yield return Wait.Frame;
            Alpha = MathF.Max(Alpha - Clock.Delta, 0);
        }
    }
}
