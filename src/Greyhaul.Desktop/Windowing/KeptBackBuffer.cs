using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>
/// Shows a frame by copying the back buffer to the window and leaving it as it was, where the graphics are drawn in
/// software under X. A swap leaves the back buffer undefined, so every frame must be drawn whole; with the last frame still
/// there, the renderer only draws what changed. A graphics card has the pixels to spare, and swaps as usual.
/// </summary>
internal sealed unsafe partial class KeptBackBuffer
{
    private const string Gl = "libGL.so.1", X = "libX11.so.6";
    private const int RendererAccelerated = 0x8186;

    private readonly nint display, drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    private KeptBackBuffer(nint display, nint drawable, nint copy)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>For the current context, if it draws in software and can show frames this way.</summary>
    public static KeptBackBuffer? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var (display, drawable) = (GetCurrentDisplay(), GetCurrentDrawable());
            if (display == 0 || drawable == 0) return null;
            var names = Marshal.PtrToStringUTF8(QueryExtensionsString(display, DefaultScreen(display)));
            string[] extensions = names?.Split(' ') ?? [];
            if (!extensions.Contains("GLX_MESA_copy_sub_buffer") || !extensions.Contains("GLX_MESA_query_renderer")) return null;
            var query = (delegate* unmanaged<int, uint*, int>)Find("glXQueryCurrentRendererIntegerMESA");
            uint isAccelerated = 1;
            if (query is null || query(RendererAccelerated, &isAccelerated) == 0 || isAccelerated != 0) return null;
            return Find("glXCopySubBufferMESA") is not 0 and var copy ? new(display, drawable, copy) : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Set by the error handler, which X calls on this thread while it waits for the copy.
    [ThreadStatic]
    private static bool isRefused;

    /// <summary>
    /// Copies the whole back buffer to the window, which also finishes drawing it. It is refused when the back buffer has
    /// another size, and X would end the program over that unless it is caught.
    /// </summary>
    public bool TryShow(Vector2 size)
    {
        isRefused = false;
        var usual = SetErrorHandler(&OnError);
        copy(display, drawable, 0, 0, (int)size.X, (int)size.Y);
        Sync(display, discard: 0);
        SetErrorHandler(usual);
        return !isRefused;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        isRefused = true;
        return 0;
    }

    private static nint Find(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + '\0');
        fixed (byte* text = bytes) return GetProcAddress(text);
    }

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport(Gl, EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB")]
    private static partial nint GetProcAddress(byte* name);

    [LibraryImport(X, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport(X, EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> SetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(X, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);
}
