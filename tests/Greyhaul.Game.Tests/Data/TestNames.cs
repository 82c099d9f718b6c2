using System.Text.RegularExpressions;

namespace Greyhaul.Game.Tests.Data;

/// <summary>Finds the tests whose names run their words together instead of joining them with underscores.</summary>
public static partial class TestNames
{
    // An attribute line that makes a test ([Fact], [Theory, MemberData(...)], [SmallDiskFact]), then the method it marks.
    [GeneratedRegex(@"^\s*\[(\w*Fact|Theory)\b")]
    private static partial Regex TestAttribute();

    [GeneratedRegex(@"^\s*(public|private|internal)\s+(static\s+)?(async\s+)?(void|Task)\s+(?<name>\w+)\s*\(")]
    private static partial Regex Method();

    // A sentence starts with a capital, and a small letter or a digit is never followed by a capital (HUD and UDP are fine).
    [GeneratedRegex("^[A-Z](?![A-Za-z0-9_]*[a-z0-9][A-Z])[A-Za-z0-9_]*$")]
    private static partial Regex Sentence();

    /// <returns>file(line): name, for each test in the source whose name is not such a sentence.</returns>
    public static IEnumerable<string> RunTogether(string file, string source)
    {
        string[] lines = source.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (!TestAttribute().IsMatch(lines[i])) continue;
            int at = i + 1;
            while (at < lines.Length && !Method().IsMatch(lines[at])) at++;
            if (at == lines.Length) yield break;
            string name = Method().Match(lines[at]).Groups["name"].Value;
            if (!Sentence().IsMatch(name)) yield return $"{file}({at + 1}): {name}";
            i = at;
        }
    }
}
