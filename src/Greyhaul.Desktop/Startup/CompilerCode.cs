using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>
/// The code of the shader compiler that OpenGL drivers load, the software renderer among them. It is a library of some
/// 100 MB, and the constructors that it runs as it loads touch about 46 MB of that, which then stay counted as the game's
/// memory, although only a few MB of it are ever run again.
/// </summary>
internal static partial class CompilerCode
{
    private const string Library = "libLLVM";
    private const int DontNeed = 4;

    /// <summary>
    /// Lets the system take back the compiler's code pages. They are clean copies of the library file, so whatever the
    /// compiler runs again is read back from the file. A mapping with pages of its own, written since it was loaded, is left.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            foreach (var (start, length) in CleanCodeMappings(File.ReadLines("/proc/self/smaps")))
                _ = madvise(start, length, DontNeed);
        }
        catch (Exception other) when (other is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            // Without the system's account of the mappings, or another C library, they stay as they are.
        }
    }

    /// <summary>The compiler's executable mappings, read from the system's account of them, that hold no written page.</summary>
    public static IEnumerable<(nint Start, nuint Length)> CleanCodeMappings(IEnumerable<string> smaps)
    {
        (nint Start, nuint Length)? code = null;
        bool isWritten = false;
        foreach (string line in smaps)
        {
            if (Header(line) is var (start, end, isCompiler))
            {
                if (code is { } last && !isWritten) yield return last;
                (code, isWritten) = (isCompiler ? ((nint)start, (nuint)(end - start)) : null, false);
            }
            else if (line.StartsWith("Private_Dirty:") || line.StartsWith("Anonymous:"))
            {
                isWritten |= !line.AsSpan(line.IndexOf(':') + 1).Trim().SequenceEqual("0 kB");
            }
        }
        if (code is { } final && !isWritten) yield return final;
    }

    /// <summary>The first line of a mapping's account: "start-end permissions offset device inode path".</summary>
    private static (long Start, long End, bool IsCompiler)? Header(string line)
    {
        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || fields[0].IndexOf('-') is not (> 0 and var dash)) return null;
        const System.Globalization.NumberStyles Hex = System.Globalization.NumberStyles.AllowHexSpecifier;
        if (!long.TryParse(fields[0].AsSpan(0, dash), Hex, null, out long start)
            || !long.TryParse(fields[0].AsSpan(dash + 1), Hex, null, out long end))
            return null;
        bool isCompiler = fields.Length == 6 && fields[1] == "r-xp"
            && Path.GetFileName(fields[5].Trim()).StartsWith(Library, StringComparison.Ordinal);
        return (start, end, isCompiler);
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int madvise(nint start, nuint length, int advice);
}
