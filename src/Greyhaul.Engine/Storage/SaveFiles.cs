using System.Text;

namespace Greyhaul.Engine;

/// <summary>Numbered text files in the profile: "Name.txt", then "Name_2.txt" and so on. None is ever overwritten.</summary>
public sealed class SaveFiles(string profileFolder)
{
    private readonly string folder = Path.Combine(profileFolder, "Saves");

    public void Add(string name, string text) =>
        AtomicFile.Write(PathOf(name, LastNumber(name) + 1), Encoding.UTF8.GetBytes(text));

    /// <summary>The path of the file that was added last, if any.</summary>
    public string? Newest(string name) => LastNumber(name) is > 0 and var number ? PathOf(name, number) : null;

    private string PathOf(string name, int number) => Path.Combine(folder, number == 1 ? $"{name}.txt" : $"{name}_{number}.txt");

    private int LastNumber(string name) => !Directory.Exists(folder) ? 0 : Directory.EnumerateFiles(folder, $"{name}*.txt")
        .Select(path => Path.GetFileNameWithoutExtension(path)[name.Length..])
        .Select(suffix => suffix == "" ? 1 : suffix[0] == '_' && int.TryParse(suffix[1..], out int number) ? number : 0)
        .DefaultIfEmpty().Max();
}
