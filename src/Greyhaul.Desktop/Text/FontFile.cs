using System.Runtime.InteropServices;
using SkiaSharp;

namespace Greyhaul.Desktop;

/// <summary>
/// Opens a system typeface again from its file, read as its glyphs are needed. Mapped whole, a Chinese face keeps some
/// 8 MB of its file in the game's memory, since every glyph that is read brings in the pages around it.
/// </summary>
internal static partial class FontFile
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0, Found = 0;

    /// <returns>The same face read from its file, or the face as it was where the system can't say which file it is.</returns>
    public static SKTypeface Reopen(SKTypeface face)
    {
        if (!OperatingSystem.IsLinux()) return face;
        try
        {
            if (Find(face) is not var (path, index)) return face;
            var reopened = SKTypeface.FromStream(new SKFileStream(path), index);
            if (reopened is null) return face;
            if (reopened.FamilyName == face.FamilyName && reopened.IsBold == face.IsBold) return reopened;
            reopened.Dispose();
            return face;
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            return face;
        }
    }

    /// <summary>The file and the face's place in it, as the system's font list has them.</summary>
    private static (string Path, int Index)? Find(SKTypeface face)
    {
        nint wanted = FcNameParse($"{face.FamilyName}:{(face.IsBold ? "bold" : "regular")}");
        if (wanted == 0) return null;
        try
        {
            _ = FcConfigSubstitute(0, wanted, MatchPattern);
            FcDefaultSubstitute(wanted);
            nint match = FcFontMatch(0, wanted, out _);
            if (match == 0) return null;
            try
            {
                return FcPatternGetString(match, "file", 0, out nint path) == Found
                    && FcPatternGetInteger(match, "index", 0, out int index) == Found
                    && Marshal.PtrToStringUTF8(path) is { } file
                    ? (file, index)
                    : null;
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(wanted);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string property, int at, out nint text);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(nint pattern, string property, int at, out int value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);
}
