using System.Reflection;
using SkiaSharp;

namespace Greyhaul.Desktop.Tests;

/// <summary>
/// The built game on a display of its own, played with a real pointer and keys. Places are pixels from the upper left.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private readonly VirtualDisplay display;

    /// <param name="size">1280 by 720 unless given.</param>
    /// <param name="sound">The address of the sound server to play through; with null, the game is silent.</param>
    public RealWindow(Assembly program, string[] arguments, Int2? size = null, string? sound = null)
    {
        display = new(Size = size ?? new(1280, 720));
        Game = new(program, display.Name, ["--size", $"{Size.X}x{Size.Y}", .. arguments], sound);
    }

    public Int2 Size { get; }
    public GameProcess Game { get; }

    public static RealWindow OfGame(params string[] arguments) => new(typeof(Program).Assembly, arguments);

    public void Move(int x, int y) => display.Do("mousemove", x, y);

    public void Click(int x, int y) => display.Do("mousemove", x, y, "click", 1);

    public void Drag(Int2 from, Int2 to) =>
        display.Do("mousemove", from.X, from.Y, "mousedown", 1, "mousemove", to.X, to.Y, "mouseup", 1);

    /// <param name="key">As xdotool names it: "Escape", "f", "ctrl+v".</param>
    public void Press(string key) => display.Do("key", key);

    public void Hold(string key) => display.Do("keydown", key);

    public void Release(string key) => display.Do("keyup", key);

    /// <summary>
    /// xdotool maps a key for each character outside ASCII and unmaps it again, so the game needs time to read those.
    /// </summary>
    public void Type(string text) => display.Do("type", "--delay", System.Text.Ascii.IsValid(text) ? 40 : 1500, text);

    public void Resize(int width, int height) =>
        display.Do("search", "--name", Window.Title, "windowsize", width, height, "windowmove", 0, 0);

    public SKBitmap Screenshot() => display.Screenshot();

    /// <returns>The first screenshot that shows it.</returns>
    public async Task<SKBitmap> WaitToSeeAsync(string what, Func<SKBitmap, bool> isShown)
    {
        SKBitmap? shot = null;
        await Game.WaitUntilAsync(() =>
        {
            shot?.Dispose();
            return isShown(shot = Screenshot());
        }, what);
        return shot!;
    }

    public void Dispose()
    {
        Game.Dispose();
        display.Dispose();
    }
}
