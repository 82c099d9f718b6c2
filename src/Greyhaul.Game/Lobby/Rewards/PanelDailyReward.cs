using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>Offers the day's reward, once in a run of the game, and counts down to the next on the server's clock.</summary>
public sealed class PanelDailyReward : Widget
{
    /// <summary>In the storage table: the server's time of the last claim, or one of the two values below.</summary>
    public const string TimeKey = "TimeDailyReward";

    public const string Ready = "-1", AwaitingTime = "-2";

    /// <summary>In the storage table: how many rewards of this cycle have been claimed.</summary>
    public const string CountKey = "DRC";

    public const string Title = "DailyPanel.Title", GetKey = "Button.Get", CloseKey = "Button.Close", ReadyKey = "DailyPanel.Ready";

    private readonly DailyRewards cycle = World.Current.Assets.Load<DailyRewards>("week");
    private readonly Lobby lobby;
    private readonly DayMark[] Dailus;
    private readonly Label TextTimer = Ui.Value().Font(Theme.HeadingSize);
    private readonly Label TextButton = Ui.Text(GetKey).Bold().Tinted(Theme.Charcoal);
    private readonly Button Button;

    public PanelDailyReward(Lobby lobby)
    {
        this.lobby = lobby;
        Dailus = [.. cycle.Pictures.Select((picture, day) => new DayMark(day, cycle.Of(day), picture))];
        Button = Ui.Captioned(Theme.PrimaryButton, TextButton, Press);
        Panel = AddChild(Ui.Dialog(Title,
            Ui.Caption("DailyPanel.Hint"),
            Ui.Grid(cycle.Days, Dailus),
            Ui.Row(Ui.Icon("clock", 32, Theme.Amber), TextTimer.Grow(), Button.Wide(320)).Spaced(16).Inset(new(0, 8, 0, 0))));
        Panel.Boxed(1440).Closed += lobby.ShowLobby;
        // The countdown writes into the record, which is another's after a sign-out.
        Database.instance.SignedOut.Listen(this, () =>
        {
            StopAllRoutines();
            Panel.Hide();
        });
    }

    public static PanelDailyReward? Instance => World.Current.Find<PanelDailyReward>();

    public Window Panel { get; }

    private static string State
    {
        get => Database.instance.GetValueStorage(TimeKey);
        set => Database.instance.SetValueStorage(TimeKey, value);
    }

    /// <summary>The day that pays next. A count left from a longer cycle starts a new one.</summary>
    private int Day => Database.instance.GetIntStorage(CountKey) is > 0 and var day && day < cycle.Days ? day : 0;

    /// <summary>Shows the panel, unless it has been shown in this run.</summary>
    public static void Init()
    {
        var run = World.Current.Service<ThisRun>();
        if (run.Check || Instance is not { } panel) return;
        run.Check = true;
        panel.Open();
    }

    /// <summary>Claims the reward if one is ready. It is paid and marked as claimed in one save.</summary>
    public void GetReward()
    {
        if (State != Ready) return;
        int day = Day;
        var (database, reward) = (Database.instance, cycle.Of(day));
        database.AsOneSave(() =>
        {
            Wallet.Change(reward);
            database.SetValueStorage(CountKey, (day + 1) % cycle.Days);
            State = AwaitingTime;
            database.SaveAll();
        });
        Rewards.Announce();
        Dailus[day].Tick();
        Refresh();
    }

    private void Open()
    {
        if (State == "") State = Ready;
        foreach (var mark in Dailus[..Day]) mark.Tick();
        Refresh();
        Panel.Show();
        lobby.characterLobby.Hide();
    }

    private void Press()
    {
        if (State == Ready) GetReward();
        else Panel.Close();
    }

    private void Refresh()
    {
        bool isReady = State == Ready;
        TextButton.SetKey(Button.Name = isReady ? GetKey : CloseKey);
        for (int day = 0; day < Dailus.Length; day++) Dailus[day].IsNext = isReady && day == Day;
        if (isReady) TextTimer.Text = LocalizationManager.Localize(ReadyKey);
        else ShowRest(TimeSpan.FromHours(cycle.Interval));

        if (ServerTime.Parse(State) is { } claimed) StartCountTimer(claimed);
        else if (!isReady) SaveOldTimeDelivery();
    }

    /// <summary>Saves the time of the claim as soon as the server tells it.</summary>
    private void SaveOldTimeDelivery() => ServerTime.Await(this, now =>
    {
        State = ServerTime.ToText(now);
        Database.instance.SaveAll();
        StartCountTimer(now);
    });

    private void StartCountTimer(DateTime claimed) =>
        ServerCountdown.Start(this, claimed.AddHours(cycle.Interval), ShowRest, () =>
        {
            State = Ready;
            Refresh();
        });

    private void ShowRest(TimeSpan rest) =>
        TextTimer.Text = LocalizationManager.Localize("DailyPanel.Time", ServerCountdown.Text(rest));

    private sealed class ThisRun
    {
        /// <summary>The panel has been shown.</summary>
        public bool Check { get; set; }
    }
}
