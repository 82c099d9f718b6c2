using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Greyhaul.Desktop.Tests;

/// <summary>An Xvfb of its own, on a free display number.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private const string X = "libX11.so.6";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("greyhaul-screen-");
    private readonly Process server;
    private readonly Int2 size;

    // A connection of this test's own, through which it holds the server still while it reads the screen.
    private nint connection;

    public VirtualDisplay(Int2 size)
    {
        this.size = size;
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{size.X}x{size.Y}x24", "-fbdir", folder.FullName, "-nocursor", "-noreset"];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Runs xdotool on this display.</summary>
    public void Do(params object[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}"));
        (start.Environment["DISPLAY"], start.Environment["LC_ALL"]) = (Name, "C.UTF-8");
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
        if (tool.ExitCode != 0) throw new InvalidOperationException($"xdotool failed: {string.Join(' ', arguments)}");
    }

    /// <summary>
    /// Reads the screen from Xvfb's dump file: a header, a colour table, and then the pixels. The server writes a frame
    /// into that file row by row as the game shows it, so it is held still meanwhile: else the shot could hold the top of
    /// one frame over the bottom of the frame before.
    /// </summary>
    public SKBitmap Screenshot()
    {
        const int ColorCountAt = 76, ColorSize = 12;
        if (connection == 0 && (connection = OpenDisplay(Name)) == 0)
            throw new InvalidOperationException($"Could not connect to {Name}.");
        byte[] dump;
        GrabServer(connection);
        Sync(connection, discard: 0);
        try
        {
            dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        }
        finally
        {
            UngrabServer(connection);
            Sync(connection, discard: 0);
        }
        int start = BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColorCountAt)) * ColorSize;
        for (int alpha = start + 3; alpha < dump.Length; alpha += 4) dump[alpha] = byte.MaxValue;
        var bitmap = new SKBitmap(size.X, size.Y, SKColorType.Bgra8888, SKAlphaType.Opaque);
        dump.AsSpan(start, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    public void Dispose()
    {
        if (connection != 0) CloseDisplay(connection);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [LibraryImport(X, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport(X, EntryPoint = "XGrabServer")]
    private static partial int GrabServer(nint display);

    [LibraryImport(X, EntryPoint = "XUngrabServer")]
    private static partial int UngrabServer(nint display);

    [LibraryImport(X, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(X, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
