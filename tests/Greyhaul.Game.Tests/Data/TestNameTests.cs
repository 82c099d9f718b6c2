/*
 * Applies TestNames.RunTogether to the sources of the tests themselves, and checks that finder on
 * short samples. The samples give the source and the expected report, which is empty where the
 * name is fine.
 */
namespace Greyhaul.Game.Tests.Data;

public sealed class TestNameTests
{
    [Fact]
    public void Every_test_is_named_as_a_sentence_with_its_words_joined_by_underscores()
    {
        string tests = Path.GetFullPath(Path.Combine(Assets.FindDataFolder(), "..", "tests"));
        // Leaves out the C# files that a build puts into obj and bin.
        string[] files = [.. Directory.GetFiles(tests, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains("/obj/") && !file.Contains("/bin/"))];
        Assert.NotEmpty(files);

        Assert.Empty(files.SelectMany(file => TestNames.RunTogether(Path.GetRelativePath(tests, file), File.ReadAllText(file))));
    }

    /// <summary>
    /// The reported line is that of the method, not of its attribute, so the blank line after
    /// [SmallDiskFact] makes it 3. A method without a test attribute is passed over.
    /// </summary>
    [Theory]
    [InlineData("[Fact]\npublic void A_shot_hits_the_HUD()", "")]
    [InlineData("[Fact]\npublic void AShotHitsTheWall()", "A.cs(2): AShotHitsTheWall")]
    [InlineData("[Theory, MemberData(nameof(Rows))]\n[InlineData(1)]\npublic async Task Two_of_3_stay(int n)", "")]
    [InlineData("[SmallDiskFact]\n\npublic async Task ADiskThatIsFullLosesNothing()", "A.cs(3): ADiskThatIsFullLosesNothing")]
    [InlineData("[Theory]\npublic void Each_row_counts2Times(int n)", "A.cs(2): Each_row_counts2Times")]
    [InlineData("public void HelperThatIsNoTest() { }", "")]
    public void A_test_whose_words_run_together_is_named(string source, string found) =>
        Assert.Equal(found, string.Join(", ", TestNames.RunTogether("A.cs", source)));
}
