using Greyhaul.Game.Core;

namespace Greyhaul.Desktop.Tests;

/// <summary>
/// A test card on which nothing moves by itself, so that the window draws only what changed. Each click takes it a step
/// on: a red box moves half its width along a row and a digit counts, both coming back after ten steps, and a green box is
/// added below. Half the row lies under a veil on the bare window, which shows any pixel that is drawn twice over.
/// </summary>
internal sealed class StepCard : Widget
{
    public const string Switch = "step-card";

    private int step;

    protected override void Draw(DrawList list)
    {
        var window = new Rect(Vector2.Zero, World.Display.Size);
        list.Transform = Matrix3x2.Identity;
        // No box under it all: the cleared window shows, which the veil would show drawn twice where two changes meet.
        // Half a place a step, so that where it was and where it is overlap.
        list.Box(Cell(0, window).Transformed(Matrix3x2.CreateTranslation(step % 10 * 50, 0)), Color.Hex(TestCard.Red));
        for (int added = 0; added < step; added++)
            list.Box(Cell(added, window).Transformed(Matrix3x2.CreateTranslation(0, -100)), Color.Hex(TestCard.Green));
        // Over the upper left quarter.
        list.Box(new(0, window.Height / 2, window.Width / 2, window.Height / 2), Color.White.Fade(0.5f));
        list.Glyph(new('0' + step % 10), new(window.Width - 100, 100), 64, isBold: false, Color.White);
    }

    public static int Run(string[] args) => Launcher.Run(args, (world, options) =>
    {
        using var scope = world.Enter();
        var card = world.Provide(new StepCard { CatchesPointer = true });
        card.Clicked += () => world.Log.Info($"step {++card.step}");
        _ = new Canvas(0, card);
    });

    /// <summary>Squares of 80 pixels, 100 apart, along the top of the window.</summary>
    private static Rect Cell(int index, Rect window) => new(index * 100 + 10, window.Height - 90, 80, 80);
}
