namespace Greyhaul.Game.Lobby;

// Only the lines in view exist, and they are filled anew as the list scrolls.
public sealed partial class LeaderBoard
{
    private IEnumerator<Wait> FollowScrolling()
    {
        while (Window.IsShown)
        {
            // Two spare lines on each side cover the frame by which this trails a coasting list.
            int first = Math.Max(0, (int)(view.Offset / LeaderBoardRow.Pitch) - 2);
            int count = Math.Clamp(playerLeaderBoards.Length - first, 0, (int)(view.Size.Y / LeaderBoardRow.Pitch) + 6);
            if (inView != (first, count)) ShowRows(first, count);
            yield return Wait.Frame;
        }
    }

    private void ShowRows(int first, int count)
    {
        inView = (first, count);
        while (rows.Count < count) rows.Add(List.AddChild(new LeaderBoardRow().Along(Anchor.Top)));
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].Active = i < count;
            if (i >= count) continue;
            int place = first + i + 1;
            var player = playerLeaderBoards[^place];
            var medal = Standings.MedalOf(place, playerLeaderBoards.Length);
            rows[i].AnchoredPosition = new(0, (1 - place) * LeaderBoardRow.Pitch);
            rows[i].Fill(player, place, medal, lobby.rankSystem.StandingOf(player.experience), place == MyMesto);
        }
    }
}
