namespace Greyhaul.Game.Core;

/// <summary>
/// Keeps its widget from growing wider than an aspect ratio allows, so a screen stays together on a very wide window.
/// </summary>
public sealed class DisplayContainer(Widget? canvas, int aspectRatioX = 16, int aspectRatioY = 9) : Component
{
    private Vector2 fittedTo;

    public void SetSize()
    {
        if (canvas is null)
        {
            Log.Warning("DisplayContainer: canvas is null");
            return;
        }
        fittedTo = canvas.GetSize();
        ((Widget)Node).SetSize(fittedTo with { X = MathF.Min(fittedTo.Y / aspectRatioY * aspectRatioX, fittedTo.X) });
    }

    protected override void Awake() => SetSize();

    // Unlike a phone's screen, a window changes its shape.
    protected override void LateUpdate()
    {
        if (canvas is not null && canvas.Size != fittedTo) SetSize();
    }
}
