namespace Greyhaul.Engine;

/// <summary>Files that a kill in mid-write leaves either old or new, never half written.</summary>
public static class AtomicFile
{
    /// <summary>Replaces a file. On systems with file modes, only its owner can read it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(draft, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Renames a damaged file so that nothing overwrites it, and returns its new path.</summary>
    public static string SetAside(string path)
    {
        string aside = path + ".damaged";
        for (int number = 2; File.Exists(aside); number++) aside = $"{path}.damaged-{number}";
        File.Move(path, aside);
        return aside;
    }
}
