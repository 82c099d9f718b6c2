using System.Runtime.InteropServices;
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>The one native window and its graphics context.</summary>
internal sealed unsafe partial class Window : IDisposable
{
    public const string Title = "Greyhaul";

    private const string NoDisplay = "Greyhaul needs a display with OpenGL 3.3, and could not open a window on one.";

    private static readonly Int2 UsualSize = new(1600, 900), LeastSize = new(640, 360);

    private readonly KeptBackBuffer? keptBackBuffer;
    private bool showsCrosshair, verticalSync, hasSubmitted;
    private Vector2 shownSize;

    /// <param name="size">With none, a size that suits the monitor.</param>
    public Window(Int2? size, bool isHidden = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibLog);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (isHidden ? ConfigFlags.HiddenWindow : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow((size ?? UsualSize).X, (size ?? UsualSize).Y, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LeastSize.X, LeastSize.Y);
        if (size is null) SuitMonitor();
        keptBackBuffer = isHidden ? null : KeptBackBuffer.TryOpen();
    }

    /// <summary>Whether the frame shown last is still in the back buffer, so that the next need only draw what changed.</summary>
    public bool HoldsLastFrame { get; private set; }

    /// <summary>Whether frames are shown by a copy that keeps the back buffer, where the graphics are drawn in software.</summary>
    public bool KeepsBackBuffer => keptBackBuffer is not null;

    /// <summary>In pixels.</summary>
    public Vector2 Size => Vector2.Max(new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    public bool IsCloseRequested => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();

    public void SetIcon(Pixels icon)
    {
        fixed (uint* data = icon.Data)
            Raylib.SetWindowIcon(new()
            {
                Data = data,
                Width = icon.Size.X,
                Height = icon.Size.Y,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
    }

    /// <summary>
    /// Has the driver start on what was drawn. Without a graphics card it fills the pixels on threads of its own, so the
    /// next frame can be stepped meanwhile, rather than the fill beginning only when the frame is presented.
    /// </summary>
    public void Submit()
    {
        DriverFlush.Now();
        hasSubmitted = true;
    }

    /// <summary>Puts what was submitted last on the screen, once it is filled in; with nothing submitted since, nothing.</summary>
    public void Present(bool waitForMonitor)
    {
        if (!hasSubmitted) return;
        hasSubmitted = false;
        // Drawn in software there is no monitor to wait for. A new size is taken up by the back buffer at a swap alone, and
        // a copy fails when the window has changed size before this program heard of it: then this frame is swapped too.
        var size = Size;
        HoldsLastFrame = size == shownSize && keptBackBuffer is not null && keptBackBuffer.TryShow(size);
        shownSize = HoldsLastFrame || size != shownSize ? size : default;
        if (HoldsLastFrame) return;
        if (waitForMonitor && !verticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        if (!waitForMonitor && verticalSync) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        verticalSync = waitForMonitor;
        Raylib.SwapScreenBuffer();
    }

    public void Hide() => Raylib.SetWindowState(ConfigFlags.HiddenWindow);

    public void ShowCrosshair(bool isShown)
    {
        if (isShown != showsCrosshair) Raylib.SetMouseCursor(isShown ? MouseCursor.Crosshair : MouseCursor.Default);
        showsCrosshair = isShown;
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void SuitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Rect(Vector2.Zero, new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if (room.Width < LeastSize.X) return;
        var size = Int2.Floor(room.Fit(UsualSize).Size * 5 / 6);
        var corner = Int2.Floor(Raylib.GetMonitorPosition(monitor) + (room.Size - size) / 2);
        Raylib.SetWindowSize(size.X, size.Y);
        Raylib.SetWindowPosition(corner.X, corner.Y);
    }

    /// <summary>
    /// Keeps raylib quiet. It carries on and crashes when it gets no window, so its warning is the last chance to say why.
    /// The program ends there and then: an orderly exit would tear down native libraries while the work begun beside the
    /// window (the hosted server, the fonts) still runs in them, and now and then crash on the way out. Nothing is lost by
    /// that, since the server keeps every save it has acknowledged through a kill.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* format, sbyte* arguments)
    {
        if (!new string(format).StartsWith("GLFW: Failed to", StringComparison.Ordinal) || Raylib.IsWindowReady()) return;
        Console.Error.WriteLine(NoDisplay);
        Console.Error.Flush();
        if (!OperatingSystem.IsWindows()) EndNow(1);
        Environment.Exit(1);
    }

    /// <summary>Ends the process without running anything more in it.</summary>
    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void EndNow(int code);
}
