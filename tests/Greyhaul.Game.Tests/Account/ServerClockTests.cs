/*
 * Checks the countdown and the absence figures by moving a virtual clock and steering the reply to
 * the time request. Each test owns its TestGame. The absence tests close the player before the
 * jump and restart after it, so that the jump counts as time away.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Account;

public class ServerClockTests
{
    [Fact]
    public void A_countdown_waits_for_the_server_and_runs_its_whole_span()
    {
        using var game = new TestGame();
        var ada = game.Join();
        var (shown, ends, failures) = ("", 0, 0);
        ada.Rest.Fail(RestPaths.Time);
        var end = VirtualTime.Start.UtcDateTime.AddHours(30);
        ServerCountdown.Start(new Node(), end, rest => shown = ServerCountdown.Text(rest), () => ends++, () => failures++);
        ada.Pass(2);
        // While the time request fails, only the failure callback runs, here twice in two seconds;
        // no text is shown and nothing ends.
        Assert.Equal(("", 0, 2), (shown, ends, failures));

        ada.Rest.Release();
        ada.Until(() => shown.StartsWith("29:59:"));
        game.Jump(TimeSpan.FromHours(6));
        Assert.StartsWith("23:59:", shown);
        // Seconds have already run off the 24 hours, so this jump leaves just under a minute and
        // the end must still be to come.
        game.Jump(TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1));
        Assert.Equal(0, ends);
        ada.Pass(60);
        Assert.Equal(("00:00:00", 1), (shown, ends));
    }

    [Fact]
    public void Absence_is_the_minutes_part_of_the_time_away()
    {
        using var game = new TestGame();
        var ada = game.Join().Close();
        game.Jump(TimeSpan.FromMinutes(150));
        ada.Restart().Pass(61);
        // 150 minutes is 2 h 30 min, of which only the 30 is reported; 61 seconds of play make one
        // minute of presence.
        Assert.Equal((30, 1), (AbsenceTimer.GetMinutesAbsence(), AbsenceTimer.GetMinutesPresence()));
    }

    /// <summary>
    /// Without a usable answer the device clock gives 30. A readable reply wins with its own 47,
    /// while an Ok reply that cannot be parsed gives 0 and does not fall back to 30.
    /// </summary>
    [Theory]
    [InlineData(RestReply.NoAnswer, "", 30)]
    [InlineData(RestReply.ServerError, "", 30)]
    [InlineData(RestReply.Ok, """{ "year": "2030", "month": "3", "days": "4", "hours": "9", "minutes": "47", "seconds": "59" }""", 47)]
    [InlineData(RestReply.Ok, """{ "year": "", "month": "3", "days": "4", "hours": "9", "minutes": "47", "seconds": "59" }""", 0)]
    [InlineData(RestReply.Ok, "not a time", 0)]
    public void Absence_is_counted_on_the_server_clock_or_the_device_one_but_not_from_a_garbled_time(
        int code, string text, int minutes)
    {
        using var game = new TestGame();
        var ada = game.Join().Close();
        game.Jump(TimeSpan.FromMinutes(150));
        ada.Rest.Answer = request => request.Path == RestPaths.Time ? (code, text) : null;
        ada.Restart().Pass(1);
        Assert.Equal(minutes, AbsenceTimer.GetMinutesAbsence());
    }
}
