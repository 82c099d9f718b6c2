using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>
/// Every mouse button event of the window, overheard as Xlib receives it. Raylib only keeps each button's latest state,
/// which loses a tap on a touchpad, or any click during a slow frame.
/// </summary>
internal sealed unsafe class X11Buttons
{
    private const int ButtonPress = 4, ButtonRelease = 5;

    private readonly Converter listener;
    private readonly delegate* unmanaged<nint, ButtonEvent*, nint, int> convert;

    private X11Buttons(nint display)
    {
        listener = Overhear;
        nint address = Marshal.GetFunctionPointerForDelegate(listener);
        // Xlib has one converter for all core events.
        convert = (delegate* unmanaged<nint, ButtonEvent*, nint, int>)XESetWireToEvent(display, ButtonPress, address);
        XESetWireToEvent(display, ButtonRelease, address);
    }

    private delegate int Converter(nint display, ButtonEvent* converted, nint wire);

    /// <summary>Positions are from the window's upper left corner.</summary>
    public ConcurrentQueue<(Key Button, bool IsDown, Vector2 Position)> Events { get; } = [];

    /// <summary>Null where the window isn't an X11 one. The result must be kept for as long as the window is open.</summary>
    public static X11Buttons? Listen() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display ? new(display) : null;

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int eventType, nint converter);

    private int Overhear(nint display, ButtonEvent* converted, nint wire)
    {
        int result = convert(display, converted, wire);
        Key? button = converted->Button switch { 1 => Key.MouseLeft, 2 => Key.MouseMiddle, 3 => Key.MouseRight, _ => null };
        if (button is { } known) Events.Enqueue((known, converted->Type == ButtonPress, new(converted->X, converted->Y)));
        return result;
    }

    /// <summary>The fields of a 64-bit XButtonEvent that matter here.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
