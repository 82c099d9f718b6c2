/*
 * Tests the files the game keeps and reads: preferences and JSON data assets. Each test works in
 * its own temporary folder, which is deleted afterwards, and puts files there through Write.
 * Preferences are checked by opening the same path with a second object, so what counts is what
 * reached the disk.
 */
namespace Greyhaul.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("greyhaul-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_survive_a_restart_and_a_write_that_was_cut_short()
    {
        string path = Path.Combine(folder, "prefs.json");
        using (var game = new Headless(new() { Prefs = new(path, new()) }))
        {
            game.World.Prefs.SetFloat("FieldView", 0.25f);
            game.Step();
            // Leaves the half-written file of an interrupted save beside the good one; the reader
            // must ignore it.
            File.WriteAllText(path + ".new", "{ \"FieldView\": \"0.");
            Assert.Equal(0.25f, new Preferences(path, new()).GetFloat("FieldView"));
            // No frame follows this change, so it can only reach the disk when the game is
            // disposed at the end of the block.
            game.World.Prefs.SetString("AC_ROOM", "仓库");
        }
        Assert.Equal("仓库", new Preferences(path, new()).GetString("AC_ROOM"));
    }

    [Theory]
    [InlineData("{ \"RANK\": ")]
    [InlineData("null")]
    [InlineData("{ \"RANK\": null }")]
    public void Damaged_preferences_are_set_aside(string damaged)
    {
        string path = Write("prefs.json", damaged);
        var prefs = new Preferences(path, new());
        prefs.SetInt("RANK", 1);
        prefs.Save();

        // The damaged text is kept unchanged beside the new file, which must be readable again.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Equal(1, new Preferences(path, new()).GetInt("RANK"));
    }

    /// <summary>
    /// The cases are a wrong count of numbers, a picture and a crate that do not exist, a misspelt
    /// property, and a crate that holds itself, since the file is named crate.
    /// </summary>
    [Theory]
    [InlineData("""{ "Size": [1] }""", "$.Size")]
    [InlineData("""{ "Picture": "nothing" }""", "$.Picture")]
    [InlineData("""{ "Holds": ["nobody"] }""", "$.Holds")]
    [InlineData("""{ "Sise": [1, 2] }""", "Sise")]
    [InlineData("""{ "Holds": ["crate"] }""", "back to itself")]
    public void A_mistake_in_a_data_file_is_named(string json, string named)
    {
        Write("Crates/crate.json", json);
        using var game = new Headless(new() { DataFolder = folder });

        string message = Assert.Throws<DataException>(() => game.World.Assets.Load<Crate>("crate")).Message;
        Assert.StartsWith("Crates/crate.json", message);
        Assert.Contains(named, message);
    }

    [Fact]
    public void Assets_refer_to_each_other_by_name_and_a_name_is_never_a_path()
    {
        Write("Crates/Big/outer.json", """{ "Holds": ["inner"] }""");
        Write("Crates/inner.json", """{ "Size": [2, 3] }""");
        Write("secret.json", "{}");
        using var game = new Headless(new() { DataFolder = folder });
        var assets = game.World.Assets;

        // The reference is found although inner lies outside Big, and it gives the same object as
        // a direct load.
        Assert.Same(assets.Load<Crate>("inner"), assets.Find<Crate>("outer", "Big")!.Holds.Single());
        Assert.Null(assets.Find<Crate>("inner", "Big"));
        // That file exists and "{}" would do for a Crate, so null means the name was refused and
        // not that nothing was there.
        Assert.Null(assets.Find<Crate>("../secret"));
    }

    /// <summary>
    /// No test creates the subfolders, so this relies on AtomicFile.Write to make them.
    /// </summary>
    private string Write(string file, string text)
    {
        string path = Path.Combine(folder, file);
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text));
        return path;
    }

    [AssetFolder("Crates")]
    private sealed class Crate : DataAsset
    {
        public Int2 Size { get; init; }
        public Sprite? Picture { get; init; }
        public Crate[] Holds { get; init; } = [];
    }
}
