/*
 * Feeds small CSV tables to LocalizationManager and reads single texts back. A DataWorld holds the
 * files and is the world that the static calls work on until it is disposed, so each test keeps
 * its own in a using. Unless a setting says otherwise the language is Chinese, which makes the
 * third cell of a row the expected one.
 */
using Greyhaul.Game.Core;
using static Greyhaul.Game.Core.LocalizationManager;

namespace Greyhaul.Game.Tests.Localization;

public sealed class LocalizationTests
{
    private const string Header = "Key,English,Chinese\r\n";

    /// <summary>
    /// Cells are trimmed, even inside quotes, and cells beyond the header are ignored, as are rows
    /// with a blank key. [Newline] acts as a line break before rows are split, so outside quotes it
    /// ends the row, while [newline] becomes part of the text. A cell that is exactly "lol" counts
    /// as untranslated and gives the English text, without a warning.
    /// </summary>
    [Theory]
    [InlineData("k,e,  plain \r\n\r\n ,skipped\r\n", "plain")]
    [InlineData("k, \"a, b\" , \" c, d \" ,ignored", "c, d")]
    [InlineData("k,e,\"two\nlines\"", "two\nlines")]
    [InlineData("k,e,\"two[Newline]lines\"", "two\nlines")]
    [InlineData("k,e,one[Newline]next,e,c", "one")]
    [InlineData("k,e,a[comma]b[newline][quotes]", "a,b\n\"")]
    [InlineData("k,e,\"\"", "\"")]
    [InlineData("k,e,\"a \"\"word\"\", quoted\"", "a \"word\", quoted")]
    [InlineData("j,\",\",x\nk,\"a\",\"b\"", "b")]
    [InlineData("k,english,lol", "english")]
    [InlineData("k,english,Lol", "Lol")]
    public void Reads_a_cell(string rows, string expected)
    {
        using var data = Table(rows);
        Assert.Equal(expected, Localize("k"));
        Assert.Empty(data.Logged);
    }

    [Fact]
    public void An_empty_text_falls_back_with_a_warning_and_a_missing_key_fails()
    {
        using var data = new DataWorld(
            ("Localization/A.csv", Header + "gap,english,"),
            ("Localization/B.csv", "Key,Chinese\nbare,"),
            ("Localization/C.csv", "Key,English\nforeign,english"));

        // Must come first: the empty key is answered without loading the tables, and any other
        // lookup would fill Dictionary.
        Assert.Equal("", Localize(""));
        Assert.Empty(Dictionary);
        // An empty Chinese cell gives way to the English text and, where there is none, to the key
        // itself. A key from a table without a Chinese column counts as missing and throws.
        Assert.Equal(["english", "bare"], [Localize("gap"), Localize("bare")]);
        Assert.Equal(new(LogKind.Warning, "Translation not found: gap (Chinese)."), data.Logged[0]);
        Assert.Equal("Translation not found: foreign", Assert.Throws<KeyNotFoundException>(() => Localize("foreign")).Message);
    }

    /// <summary>
    /// Row numbers include the header and blank lines, so the repeated "a" is in row 4. The first
    /// case fails because its row is a cell short.
    /// </summary>
    [Theory]
    [InlineData("a,e,c\nb,e", "Localization/A.csv: row 3: \"b\"")]
    [InlineData("a,e,c\n\na,e,c", "Localization/A.csv: row 4: \"a\"")]
    public void A_bad_row_is_named_and_the_rows_before_it_stay(string rows, string message)
    {
        using var data = Table(rows);
        Assert.StartsWith(message, Assert.Throws<DataException>(() => Read()).Message);
        // Reading again after the failure doesn't throw, and the rows before the bad one are still
        // there.
        Read();
        Assert.Equal("c", Dictionary[Languages.Chinese]["a"]);
    }

    [Fact]
    public void Each_world_keeps_the_language_of_its_own_setting()
    {
        using var shipped = Table("v,v{0} {{x}},版本{0}");
        // This choice doesn't last: when the inner world is gone, the outer one goes by its own
        // setting again, which is Chinese.
        Language = Languages.Russian;
        using (var proofread = Table("v,v{0} {{x}},版本{0}"))
        {
            proofread.World.Service<GameSettings>().Language = Languages.English;
            Assert.Equal("v1.5 {x}", Localize("v", 1.5f));
        }
        Assert.Equal((Languages.Chinese, "版本2"), (Language, Localize("v", 2)));
    }

    private static DataWorld Table(string rows) => new(("Localization/A.csv", Header + rows));
}
