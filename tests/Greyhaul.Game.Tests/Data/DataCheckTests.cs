/*
 * Holds the game's own data and source code to the rules of DataCheck, and tests DataCheck itself
 * on files with known mistakes. The tests on real data go through Check, which opens a DataWorld
 * without files and expects an empty result. The last test writes its own small data folder and
 * compares the messages one by one.
 */
namespace Greyhaul.Game.Tests.Data;

public sealed class DataCheckTests
{
    private const string Header = "Key,Russian,English,Chinese,Korean\n";

    [Fact]
    public void Every_record_loads_and_its_keys_have_texts() => Check(check => check.Records());

    [Fact]
    public void Every_picture_and_sound_is_well_formed() => Check(check => check.Pictures().Concat(check.Sounds()));

    [Fact]
    public void Every_text_stands_once_and_in_all_languages() => Check(check => check.Texts());

    [Fact]
    public void Every_key_and_picture_that_the_code_names_exists()
    {
        string source = Path.GetFullPath(Path.Combine(Assets.FindDataFolder(), "..", "src", "Greyhaul.Game"));
        string[] files = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories);
        // Without files there would be no literals to check, and the test would pass having looked
        // at nothing.
        Assert.NotEmpty(files);
        Check(check => files.SelectMany(file => check.Literals(Path.GetRelativePath(source, file), File.ReadAllText(file))));
    }

    [Fact]
    public void The_check_names_the_file_and_field_of_each_mistake()
    {
        // Sound entries are mixed in to show what must stay silent: the quoted comma in B.csv and
        // good.svg give no message, while the repeated key Item.Good does.
        using var data = new DataWorld(
            ("Localization/A.csv",
                Header + "Item.Good,a,b,c,d\nItem.Gap,a,b,,d\nItem.Count,{0},{0},{1},{0}\nItem.Comma,a,b,c,d,"),
            ("Localization/B.csv", Header + "Item.Good,\"a, b\",b,c,d"),
            ("Luts/typo.json", """{"Prize": 1}"""),
            ("Luts/nameless.json", """{"Name": "Item.Good", "ShortName": "Item.Lost"}"""),
            ("Luts/unseen.json", """{"sprite": "Ui/lost"}"""),
            ("Strays/one.json", "{}"),
            ("Art/Ui/good.svg", """<svg width="2" height="1" viewBox="0 0 2 1"/>"""),
            ("Art/Ui/askew.svg", """<svg width="2" height="1" viewBox="0 0 1 1"/>"""),
            ("Art/Ui/torn.svg", """<svg width="2" height="1" viewBox="0 0 2 1"><g>"""),
            ("SoundManager/Sounds/noise.wav", "not a sound"));
        // The first line must yield nothing: "Item.Go" is the beginning of a known key, "HS" has
        // no small letter and so is no key group, and "Notes.txt" ends like a file name.
        const string Code = """
            Show("Item.Good", "Ui/good", $"Item.Go{rest}", "Ui/" + name, "HS.headset_2", "Notes.txt"); // fine
            Show("Item.Bad", $"Ui/bad_{n}");
            """;
        var check = new DataCheck(data);

        string[] found =
            [.. check.Texts(), .. check.Records(), .. check.Pictures(), .. check.Sounds(), .. check.Literals("A.cs", Code)];

        // The order is that of the checks above. Within a table the rows with too many cells come
        // first, then the keys in turn, so Item.Comma precedes Item.Gap.
        string[] expected =
        [
            "Localization/A.csv: Item.Comma: too many", "Localization/A.csv: Item.Gap: the Chinese text",
            "Localization/A.csv: Item.Count: the Chinese placeholders", "Localization/B.csv: Item.Good: another file",
            "Luts/nameless.json: $.ShortName", "Luts/typo.json: $.Prize", "Luts/unseen.json: $.sprite",
            "Strays/one.json: no class",
            "Art/Ui/askew.svg: viewBox", "Art/Ui/torn.svg", "noise.wav",
            "A.cs(2): there is no text \"Item.Bad\"", "A.cs(2): there is no picture \"Ui/bad_\"",
        ];
        Assert.All(expected.Zip(found), pair => Assert.StartsWith(pair.First, pair.Second));
        // Zip stops at the shorter list, so only this count catches a missing or surplus message
        // at the end.
        Assert.Equal(expected.Length, found.Length);
    }

    private static void Check(Func<DataCheck, IEnumerable<string>> find)
    {
        using var data = new DataWorld();
        // AssertNone enumerates the lazy result here, while the world is still open.
        Mistakes.AssertNone(find(new(data)));
    }
}
