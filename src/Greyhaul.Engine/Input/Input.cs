namespace Greyhaul.Engine;

/// <summary>
/// Keys and pointer as they stand in this frame. The window and the tests feed it the same way; what they feed is queued,
/// so a click that is over within one slow frame is still seen as a press, at its place, and then a release.
/// </summary>
public sealed class Input
{
    private readonly Queue<(Key? Key, bool IsDown, Vector2 Pointer, string? Text)> queue = [];
    private readonly HashSet<Key> held = [], changed = [];
    private float wheelFed;

    /// <summary>In window pixels from the lower left corner.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Notches turned in this frame; up is positive.</summary>
    public float Wheel { get; private set; }

    /// <summary>The text typed in this frame.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>Set by the program.</summary>
    public Func<string> ReadClipboard { get; set; } = () => "";

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => changed.Contains(key) && held.Contains(key);

    public bool WasReleased(Key key) => changed.Contains(key) && !held.Contains(key);

    public void FeedKey(Key key, bool isDown) => queue.Enqueue((key, isDown, default, null));

    public void FeedPointer(Vector2 pixel) => queue.Enqueue((null, false, pixel, null));

    public void FeedText(string text) => queue.Enqueue((null, false, default, text));

    public void FeedWheel(float notches) => wheelFed += notches;

    internal void BeginFrame()
    {
        changed.Clear();
        (Wheel, wheelFed, Typed) = (wheelFed, 0, "");
        bool buttonChanged = false;
        while (queue.TryPeek(out var next))
        {
            if (next.Key is { } key)
            {
                if (changed.Contains(key) || (Typed != "" && key >= Key.Up)) break;
                if (next.IsDown ? held.Add(key) : held.Remove(key)) changed.Add(key);
                buttonChanged |= key <= Key.MouseMiddle;
            }
            else if (next.Text is not null) Typed += next.Text;
            else if (buttonChanged) break;
            else Pointer = next.Pointer;
            queue.Dequeue();
        }
    }
}
