using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>All players by experience. Only the lines in view exist as widgets, so the list may be of any length.</summary>
public sealed partial class LeaderBoard : Widget
{
    public const string Title = "Leaderboard.Title", Path = "ORVEX/Leaderboard.php";

    private const int NoPlace = -1;

    private readonly Lobby lobby;
    private readonly Widget List = new();
    private readonly List<LeaderBoardRow> rows = [];
    private readonly ScrollView view;
    private readonly Widget line = new() { Height = 6 };
    private readonly Image ownMedal = new Image().Sized(176, 208).Hidden();
    private readonly Label allPlayers = Ui.Value().Centered(), ownPlace = Ui.Value().Font(Theme.HeadingSize).Bold().Centered();

    /// <summary>The player's place once more, in the header.</summary>
    private readonly Label LabelMesto = Ui.Value().Tinted(Theme.Amber);

    private (int First, int Count)? inView;
    private Routine? download, following;

    public LeaderBoard(Lobby lobby)
    {
        this.lobby = lobby;
        view = Ui.Scroll(List);
        var own = Ui.Card(Section("Leaderboard.Own", "trophy"), Ui.Spring(), ownMedal, ownPlace, Ui.Spring(), line);
        var total = Ui.Card(Section("Leaderboard.Total", "profile"), allPlayers.Tall(104));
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
        allPlayers.Text = LocalizationManager.Localize("Leaderboard.Count", players);
        (List.Height, inView) = (players * LeaderBoardRow.Pitch, null);

        int index = Array.FindIndex(playerLeaderBoards, row => row.name == lobby.CurrentNameUser);
        MyMesto = index < 0 ? NoPlace : players - index;
        ownMedal.SetShown(index >= 0);
        if (index < 0)
        {
            // Under a new name the player is missing from a list made before the change.
            (ownPlace.Text, LabelMesto.Text) = ("", "");
            return;
        }
        var medal = Standings.MedalOf(MyMesto, players);
        line.Background = new(ColorOf(medal));
        ownMedal.Sprite = LeaderBoardRow.Picture(medal)
            ?? lobby.rankSystem.StandingOf(playerLeaderBoards[index].experience).Rank.sprite;
        ownPlace.Text = $"<size=120>{MyMesto}</size>\n{LocalizationManager.Localize("Leaderboard.OwnPlace")}";
        LabelMesto.Text = LocalizationManager.Localize("Leaderboard.Standing", MyMesto);
    }
}
