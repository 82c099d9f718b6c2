using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>All players by experience. Only the lines in view exist as widgets, so the list may be of any length.</summary>
public sealed class LeaderBoard : Widget
{
    public const string Title = "Leaderboard.Title", Path = "ORVEX/Leaderboard.php";

    private const int NoPlace = -1;

    private readonly Lobby lobby;
    private readonly Widget List = new();
    private readonly List<LeaderBoardRow> rows = [];
    private readonly ScrollView view;
    private readonly Widget Line = new() { Height = 6 };
    private readonly Image ownMedal = new Image().Sized(176, 208).Hidden();
    private readonly Label AllPlayers = Ui.Value().Centered(), ownPlace = Ui.Value().Font(Theme.HeadingSize).Bold().Centered();

    /// <summary>The player's place once more, in the header.</summary>
    private readonly Label LabelMesto = Ui.Value().Tinted(Theme.Amber);

    private (int First, int Count)? inView;
    private Routine? download, following;

    public LeaderBoard(Lobby lobby)
    {
        this.lobby = lobby;
        view = Ui.Scroll(List);
        var own = Ui.Card(Section("Leaderboard.Own", "trophy"), Ui.Spring(), ownMedal, ownPlace, Ui.Spring(), Line);
        var total = Ui.Card(Section("Leaderboard.Total", "profile"), AllPlayers.Tall(104));
        Window = AddChild(Ui.Page(Title, Ui.Row(
            Ui.Column(own.Pad(24).Grow(), total.Pad(24)).Spaced(16).Wide(440),
            Ui.Panel(LeaderBoardRow.Headings(), view.Grow()).Grow()).Spaced(24).Grow()));
        Window.Header.Tall(Theme.ControlHeight).AddChild(LabelMesto.With(label => label.Overflow = TextOverflow.Spill));

        static Widget Section(string key, string icon) => Economy.TradeUi.Section(key, icon);
    }

    public Window Window { get; }

    /// <summary>The downloaded rows, the best last.</summary>
    public PlayerLeaderBoard[] playerLeaderBoards { get; private set; } = [];

    /// <summary>The player's own place; -1 while the list has no such row.</summary>
    public int MyMesto { get; private set; } = NoPlace;

    /// <summary>A download has been read.</summary>
    public bool succes { get; private set; }

    public void Open()
    {
        Window.Show();
        download?.Stop();
        download = Run(FillInPlayers());
        if (following is not { IsRunning: true }) following = Run(FollowScrolling());
    }

    /// <summary>Downloads the list and shows it. After a failure the old one stays.</summary>
    public IEnumerator<Wait> FillInPlayers()
    {
        var reply = Rest.Get(new Uri(GameSettings.Current.LeaderboardAddress, Path).AbsoluteUri);
        yield return reply;
        if (!reply.IsOk)
        {
            World.Log.Error($"The leaderboard could not be downloaded (status {reply.Code}).");
            yield break;
        }
        (playerLeaderBoards, succes) = (Standings.Read(reply.Text), true);
        FillInList();
    }

    private static Color ColorOf(Medal medal) => medal switch
    {
        Medal.Gold => Color.Hex(0xDEC343),
        Medal.Silver => Color.Hex(0xC0BEBF),
        Medal.Bronze => Color.Hex(0x7D3F28),
        _ => default,
    };

    private void FillInList()
    {
        int players = playerLeaderBoards.Length;
        AllPlayers.Text = ServerConnect.Translate("Leaderboard.Count", players);
        (List.Height, inView) = (players * LeaderBoardRow.Pitch, null);

        int index = Array.FindIndex(playerLeaderBoards, row => row.name == lobby.CurrentNameUser);
        if (index < 0) return;
        MyMesto = players - index;
        var medal = Standings.MedalOf(MyMesto, players);
        Line.Background = new(ColorOf(medal));
        ownMedal.Sprite = LeaderBoardRow.Picture(medal)
            ?? lobby.rankSystem.StandingOf(playerLeaderBoards[index].experience).Rank.sprite;
        ownMedal.Show();
        ownPlace.Text = $"<size=120>{MyMesto}</size>\n{ServerConnect.Translate("Leaderboard.OwnPlace")}";
        LabelMesto.Text = ServerConnect.Translate("Leaderboard.Standing", MyMesto);
    }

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
