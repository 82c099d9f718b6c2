using System.Text.RegularExpressions;

namespace Greyhaul.Game.Core;

/// <summary>The grammar of a table file: a row of languages, then rows of a key and its texts, separated by commas.</summary>
public static partial class LocalizationFile
{
    private const string Comma = "[comma]", LineFeed = "[newline]", Quote = "[quotes]";

    /// <summary>Adds a file's entries to a table of texts by language and key.</summary>
    /// <exception cref="DataException">A row is too short or repeats a key. The rows before it have been added.</exception>
    public static void MergeInto(Dictionary<string, Dictionary<string, string>> table, string file, string text)
    {
        string[]? languages = null;
        foreach (var (index, row) in HideQuotedSeparators(text).Split('\n').Index())
        {
            if (row == "") continue;
            string[] cells = row.Split(',', StringSplitOptions.TrimEntries);
            if (languages is null)
            {
                languages = cells[1..];
                foreach (string language in languages) table.TryAdd(language, []);
                continue;
            }

            string key = Restore(cells[0]);
            if (key == "") continue;
            if (cells.Length <= languages.Length)
                throw new DataException(file, $"row {index + 1}: \"{key}\" has {cells.Length - 1} of {languages.Length} texts");
            foreach (var (column, language) in languages.Index())
                if (!table[language].TryAdd(key, Restore(cells[column + 1])))
                    throw new DataException(file, $"row {index + 1}: \"{key}\" already has a text in {language}");
        }
    }

    private static string HideQuotedSeparators(string text) => QuotedSpan().Replace(
        LocalizationManager.ReplaceMarkers(text).Replace("\"\"", Quote),
        span => span.Value.Replace("\"", "").Replace(",", Comma).Replace("\n", LineFeed));

    private static string Restore(string cell) => cell.Replace(Comma, ",").Replace(LineFeed, "\n").Replace(Quote, "\"");

    [GeneratedRegex("\"[^\"]+\"")]
    private static partial Regex QuotedSpan();
}
