/*
 * Feeds the world's input on each Poll: pointer, clicks and wheel first, then typed characters,
 * then keys. Clicks come from the overheard X11 queue where there is one, and from raylib's button
 * state elsewhere. Key presses are read from a queue, but releases are found by checking the held
 * keys against raylib's current state, so that list carries over from one Poll to the next.
 */
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>Carries the window's keys, pointer and typed text to a world.</summary>
internal sealed class InputFeed
{
    private readonly Input input;
    private readonly X11Buttons? buttons = X11Buttons.Listen();
    private readonly Dictionary<KeyboardKey, Key> keys = KeyTable();
    private readonly List<KeyboardKey> held = [];

    public InputFeed(Input input)
    {
        this.input = input;
        input.ReadClipboard = () => Raylib.GetClipboardText_() ?? "";
    }

    public void Poll()
    {
        Raylib.PollInputEvents();
        FeedMouse();
        for (int character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
            if (System.Text.Rune.TryCreate(character, out var rune)) input.FeedText(rune.ToString());
        FeedKeys();
    }

    private static Vector2 ToPixels(Vector2 point)
    {
        float density = (float)Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        // Turns y to count up from the bottom and lands on the pixel's centre: at density 2 and a
        // height of 900, (10, 20) becomes (20.5, 859.5).
        return new(point.X * density + 0.5f, Raylib.GetRenderHeight() - point.Y * density - 0.5f);
    }

    /// <summary>Raylib names keys by their place on a US keyboard too, and mostly by the same names.</summary>
    private static Dictionary<KeyboardKey, Key> KeyTable()
    {
        Dictionary<KeyboardKey, Key> table = new() { [KeyboardKey.KpEnter] = Key.Enter };
        // Both sides of a pair lead to one key: LeftControl and RightControl give Control.
        foreach (var key in Enum.GetValues<Key>())
            foreach (string side in (string[])["", "Left", "Right"])
                if (Enum.TryParse(side + key, out KeyboardKey native)) table[native] = key;
        for (int digit = 0; digit <= 9; digit++) table[KeyboardKey.Zero + digit] = Key.D0 + digit;
        if (OperatingSystem.IsMacOS()) table[KeyboardKey.LeftSuper] = table[KeyboardKey.RightSuper] = Key.Control;
        return table;
    }

    private void FeedMouse()
    {
        while (buttons is not null && buttons.Events.TryDequeue(out var click))
        {
            // The pointer may have moved on since the click, so it is first put back where that
            // happened.
            input.FeedPointer(ToPixels(click.Position));
            input.FeedKey(click.Button, click.IsDown);
        }
        input.FeedPointer(ToPixels(Raylib.GetMousePosition()));
        input.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
        // Raylib's state would feed the same clicks a second time.
        if (buttons is not null) return;
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
                input.FeedKey(Key.MouseLeft + (int)button, Raylib.IsMouseButtonDown(button));
    }

    /// <summary>Presses come from raylib's queue, which also has those that are already over.</summary>
    private void FeedKeys()
    {
        for (var native = NextPress(); native != KeyboardKey.Null; native = NextPress())
        {
            if (!keys.TryGetValue(native, out var key)) continue;
            // A press of a key still held means its release fell between two polls, so that is fed
            // first: two quick taps give down, up, down.
            if (held.Remove(native)) input.FeedKey(key, isDown: false);
            held.Add(native);
            input.FeedKey(key, isDown: true);
        }
        // Backwards, so that RemoveAt shifts no entry still to be visited.
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i])) continue;
            input.FeedKey(keys[held[i]], isDown: false);
            held.RemoveAt(i);
        }
    }

    private static KeyboardKey NextPress() => (KeyboardKey)Raylib.GetKeyPressed();
}
