using System.Text.RegularExpressions;

namespace Greyhaul.Game.Tests.Data;

internal sealed partial class DataCheck
{
    /// <summary>
    /// Looks up the string literals of a source file that are shaped like a text key ("Group.Name") or like the name of
    /// a picture ("Ui/name"). A literal that goes on with a hole or a '+' need only be the beginning of one.
    /// </summary>
    public IEnumerable<string> Literals(string file, string source)
    {
        foreach (var (index, line) in source.Split('\n').Index())
        {
            if (line.TrimStart().StartsWith("//")) continue;
            foreach (Match literal in NameLiteral().Matches(line))
            {
                string name = literal.Groups["name"].Value;
                bool isBeginning = literal.Groups["more"].Success || name[^1] is '.' or '/' or '_';
                bool Names(string known) => isBeginning ? known.StartsWith(name) : known == name;

                if (KeyShape().IsMatch(name) && !keys.Any(Names))
                    yield return $"{file}({index + 1}): there is no text \"{name}\"";
                else if (IsInArtFolder(name) && !MediaNames.Any(Names))
                    yield return $"{file}({index + 1}): there is no picture \"{name}\"";
            }
        }
    }

    /// <summary>Sounds and records lie in folders named like those of pictures, so their names count as well.</summary>
    private string[] MediaNames => field ??=
    [
        .. assets.SpriteNames(),
        .. FilesOf(".wav").Select(file => Path.ChangeExtension(file.Split('/', 3)[^1], null)),
        .. FilesOf(".json"),
    ];

    private bool IsInArtFolder(string name) =>
        name.Split('/') is [var top, _, ..] && Directory.Exists(Path.Combine(folder, "Art", top));

    [GeneratedRegex("""
        "(?<name>[A-Z][\w./]*)(?:(?<more>\{|"\s*\+)|")
        """)]
    private static partial Regex NameLiteral();

    /// <summary>The group has a small letter, unlike an item hash's kind code; file names and namespaces are not keys.</summary>
    [GeneratedRegex(@"^(?!Greyhaul\.|System\.)[A-Z]+[a-z]\w*\.[\w.]*$(?<!\.(json|csv|svg|wav|txt|log|php))")]
    private static partial Regex KeyShape();
}
