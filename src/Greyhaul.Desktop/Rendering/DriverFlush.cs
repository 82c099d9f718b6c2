using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>
/// The system's OpenGL's glFlush, which raylib doesn't pass on. It has the driver start on what it has been sent: without a
/// graphics card it fills the pixels on threads of its own, while this one goes on.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly delegate* unmanaged<void> Call = Find();

    public static void Now()
    {
        if (Call != null) Call();
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, "glFlush", out nint call)
            ? (delegate* unmanaged<void>)call
            : null;
    }
}
