using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>
/// The pages of program code that only start-up ran. Loading the shader compiler that OpenGL drivers use, the software
/// renderer among them, runs its constructors across 46 MB of its code; starting the hosted server, the fonts and the
/// first screens runs much of .NET's and the system's libraries once. Those pages stay counted as the game's memory,
/// although little of them ever runs again.
/// </summary>
internal static partial class StartupCode
{
    private const int DontNeed = 4;

    /// <summary>
    /// Lets the system take back the code pages of every library and assembly. They are clean copies of their files, so
    /// whatever runs again is read back from the file. A mapping with pages of its own, written since it was loaded, is left.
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

    /// <summary>
    /// The private executable mappings of files, read from the system's account of the mappings, that hold no written page.
    /// </summary>
    public static IEnumerable<(nint Start, nuint Length)> CleanCodeMappings(IEnumerable<string> smaps)
    {
        (nint Start, nuint Length)? code = null;
        bool isWritten = false;
        foreach (string line in smaps)
        {
            if (Header(line) is var (start, end, isCode))
            {
                if (code is { } last && !isWritten) yield return last;
                (code, isWritten) = (isCode ? ((nint)start, (nuint)(end - start)) : null, false);
            }
            else if (line.StartsWith("Private_Dirty:") || line.StartsWith("Anonymous:"))
            {
                isWritten |= !line.AsSpan(line.IndexOf(':') + 1).Trim().SequenceEqual("0 kB");
            }
        }
        if (code is { } final && !isWritten) yield return final;
    }

    /// <summary>The first line of a mapping's account: "start-end permissions offset device inode path".</summary>
    private static (long Start, long End, bool IsCode)? Header(string line)
    {
        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || fields[0].IndexOf('-') is not (> 0 and var dash)) return null;
        const System.Globalization.NumberStyles Hex = System.Globalization.NumberStyles.AllowHexSpecifier;
        if (!long.TryParse(fields[0].AsSpan(0, dash), Hex, null, out long start)
            || !long.TryParse(fields[0].AsSpan(dash + 1), Hex, null, out long end))
            return null;
        // Private mappings of files alone: the runtime keeps the code it compiled in a shared one, which no file backs.
        bool isCode = fields.Length == 6 && fields[1] == "r-xp" && fields[5].Trim().StartsWith('/');
        return (start, end, isCode);
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int madvise(nint start, nuint length, int advice);
}
