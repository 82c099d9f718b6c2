using Greyhaul.Game.Core;
using Greyhaul.Game.Lobby;
using Greyhaul.Testing;

namespace Greyhaul.Game.Tests.LobbyServices;

public sealed class LeaderBoardTests
{
    [Fact]
    public void BadRecordsAreSkipped() => Assert.Equal(
        [new("a", 5), new("b", 7)], Standings.Read("b<_>7<|>junk<|>x<_>many<|>y<_>99999999999<|>a<_>5<|>tail<_>9"));

    [Theory]
    [InlineData(2, 1, 1, 0)]
    [InlineData(10, 1, 1, 1)]
    [InlineData(200, 2, 10, 20)]
    public void MedalsGoToTheirShares(int players, int gold, int silver, int bronze) => Assert.Equal(
        [.. Enumerable.Repeat(Medal.Gold, gold), .. Enumerable.Repeat(Medal.Silver, silver),
            .. Enumerable.Repeat(Medal.Bronze, bronze)],
        Enumerable.Range(1, players).Select(place => Standings.MedalOf(place, players)).TakeWhile(medal => medal != Medal.None));

    [Fact]
    public void ALongListShowsOnlyWhatIsInViewAndANewDownloadReplacesIt()
    {
        using var game = new TestGame();
        game.Join("Bo");
        var ada = game.Join("Ada");
        string crowd = string.Concat(Enumerable.Range(1, 10_000).Select(number => $"p{number}<_>{number}<|>"));
        ada.Rest.Answer = request => request.Path == LeaderBoard.Path ? (200, crowd) : null;
        ada.Click(LeaderBoard.Title).Until(() => ada.Texts.Contains("p10000"));
        Assert.InRange(ada.Texts.Count(text => text.StartsWith('p')), 10, 24);

        ada.MoveTo(ada.Shown<ScrollView>().Single().ScreenRect.Center).TurnWheel(-10_000);
        ada.Until(() => ada.Texts.Contains("p1"));

        ada.Rest.Answer = null;
        ada.Press(Key.Escape).Click(LeaderBoard.Title).Until(() => ada.Texts.Contains("Bo"));
        Assert.DoesNotContain(ada.Texts, text => text.StartsWith('p'));
        Assert.InRange(ada.World.Find<LeaderBoard>()!.MyMesto, 1, 2);
    }
}
