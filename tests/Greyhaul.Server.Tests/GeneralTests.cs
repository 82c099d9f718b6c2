namespace Greyhaul.Server.Tests;

public class GeneralTests(Databases databases) : ServerTest(databases)
{
    [Fact]
    public async Task The_time_is_six_texts_from_the_servers_clock() => Assert.Equal(
        """{"year":"2031","month":"5","days":"1","hours":"9","minutes":"7","seconds":"3"}""",
        (await (await StartAsync(Db.Sqlite)).GetAsync("general/time")).Ok().Body);

    [Theory]
    [InlineData("1.0.0", 200), InlineData("1.7", 200), InlineData("0.9.0", 426), InlineData("2.0.0", 426), InlineData("dev", 400)]
    public async Task Games_of_the_same_major_version_may_play(string version, int status) =>
        Assert.Equal(status, (await (await StartAsync(Db.Sqlite)).GetAsync("general/version?version=" + version)).Status);
}
