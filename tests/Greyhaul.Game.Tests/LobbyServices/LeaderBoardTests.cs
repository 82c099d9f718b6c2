/*
 * Follows the leader board from the downloaded text to the rows on screen. A record is a name and
 * a score joined by "<_>" and closed by "<|>". Standings is tested alone, without a game, for
 * parsing and medals; the other tests open the board in the lobby and can put their own download
 * in place through Rest.Answer.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Lobby;
using Greyhaul.Testing;

namespace Greyhaul.Game.Tests.LobbyServices;

public sealed class LeaderBoardTests
{
    /// <summary>
    /// Left out are a record without a score, a score that is no number, one beyond the range of a
    /// 32-bit integer, and the last, which lacks its closing "&lt;|&gt;". The rest come back with
    /// the lowest score first.
    /// </summary>
    [Fact]
    public void Bad_records_are_skipped() => Assert.Equal(
        [new("a", 5), new("b", 7)], Standings.Read("b<_>7<|>junk<|>x<_>many<|>y<_>99999999999<|>a<_>5<|>tail<_>9"));

    /// <summary>
    /// Of 200 players 2, 10 and 20 get medals, that is 1, 5 and 10 percent. Among 2 players gold
    /// and silver still go to one each, while bronze goes to nobody.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 0)]
    [InlineData(10, 1, 1, 1)]
    [InlineData(200, 2, 10, 20)]
    public void Medals_go_to_their_shares(int players, int gold, int silver, int bronze) => Assert.Equal(
        [.. Enumerable.Repeat(Medal.Gold, gold), .. Enumerable.Repeat(Medal.Silver, silver),
            .. Enumerable.Repeat(Medal.Bronze, bronze)],
        Enumerable.Range(1, players).Select(place => Standings.MedalOf(place, players)).TakeWhile(medal => medal != Medal.None));

    [Fact]
    public void A_long_list_shows_only_what_is_in_view_and_a_new_download_replaces_it()
    {
        using var game = new TestGame();
        game.Join("Bo");
        var ada = game.Join("Ada");
        var board = ada.World.Find<LeaderBoard>()!;
        ada.Click(LeaderBoard.Title).Until(() => ada.Texts.Contains("Bo"));
        Assert.InRange(board.MyMesto, 1, 2);

        string crowd = string.Concat(Enumerable.Range(1, 10_000).Select(number => $"p{number}<_>{number}<|>"));
        ada.Rest.Answer = request => request.Path == LeaderBoard.Path ? (200, crowd) : null;
        ada.Press(Key.Escape).Click(LeaderBoard.Title).Until(() => ada.Texts.Contains("p10000"));
        // The list holds 10,000 names, but only the rows in view may be there as texts.
        Assert.InRange(ada.Texts.Count(text => text.StartsWith('p')), 10, 24);
        Assert.DoesNotContain("Bo", ada.Texts);
        // Ada isn't in the new download, and -1 stands for having no place.
        Assert.Equal(-1, board.MyMesto);

        // The pointer has to be over the list for the wheel to scroll it. The highest score is on
        // top, so p1 is at the very end.
        ada.MoveTo(ada.Shown<ScrollView>().Single().ScreenRect.Center).TurnWheel(-10_000);
        ada.Until(() => ada.Texts.Contains("p1"));
    }

    [Theory]
    [InlineData(Languages.Russian, "ВСЕГО ИГРОКОВ  <size=60>2</size>", "<size=70>1</size> МЕСТО")]
    [InlineData(Languages.English, "IN TOTAL  <size=60>2</size>", "PLACE <size=70>1</size>")]
    public void The_total_and_the_place_are_written_in_the_editions_language(string language, string total, string place)
    {
        using var game = new TestGame();
        var ada = game.Join("Ada", machine => machine.Settings.Language = language);
        ada.Rest.Answer = request => request.Path == LeaderBoard.Path ? (200, "Bo<_>5<|>Ada<_>7<|>") : null;
        ada.Click(LeaderBoard.Title).Until(() => ada.Texts.Contains("Bo"));
        // Ada's 7 beats Bo's 5, which makes her first of two. The languages differ in word order
        // as well: the number stands before the word in Russian and after it in English.
        Assert.Superset(new HashSet<string> { total, place }, ada.Texts.ToHashSet());
    }
}
