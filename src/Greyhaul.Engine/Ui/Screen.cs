namespace Greyhaul.Engine;

/// <summary>All canvases of a world together: lays them out, paints them and hands them the pointer and the keys.</summary>
public sealed class Screen
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter pointer;

    internal Screen(World world) => (this.world, pointer) = (world, new(this, world));

    /// <summary>The topmost widget under the pointer.</summary>
    public Widget? Hovered => pointer.Hovered;

    public bool IsPointerOverUi => Hovered is not null;

    /// <summary>The text field that takes the keyboard. While there is one, keys should not steer the game.</summary>
    public InputField? Focus
    {
        get => field is { IsShown: true } ? field : null;
        set;
    }

    /// <summary>Esc was pressed in this frame and no widget took it.</summary>
    public bool WasCancelIgnored { get; private set; }

    public Widget? HitTest(Vector2 pixel)
    {
        Lay();
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].HitTest(pixel) is { } hit) return hit;
        return null;
    }

    internal void Receive()
    {
        pointer.Route();
        Focus?.Edit(world.Input);
        WasCancelIgnored = world.Input.WasPressed(Key.Escape) && !Cancel();
    }

    internal void Draw(DrawList list)
    {
        Lay();
        foreach (var canvas in canvases) canvas.Paint(list);
    }

    private bool Cancel()
    {
        // A field with something in it only lets go of the keyboard, so that a slip doesn't put away a half-typed text.
        var field = Focus;
        Focus = null;
        if (field is { Text.Length: > 0 }) return true;
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].Cancel()) return true;
        return field is not null;
    }

    private void Lay()
    {
        canvases.Clear();
        foreach (var canvas in world.All<Canvas>())
            if (canvas is { ActiveInHierarchy: true, Alpha: > 0 }) canvases.Add(canvas);
        canvases.Sort(static (a, b) => (a.Order, a.Id).CompareTo((b.Order, b.Id)));
        foreach (var canvas in canvases) canvas.UpdateLayout();
    }
}
