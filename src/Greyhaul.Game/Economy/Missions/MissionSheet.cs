/*
 * Lays out one mission as it stands at the moment of construction. Task progress, the state of the
 * claim button and the items still owed are read once, and nothing here refreshes them, so
 * MissionsPanel builds a new sheet after each claim. TaskRow draws a task, while Rewards picks the
 * parts of the reward that exist and passes them through Sum or straight to Reward. The claim
 * itself is the caller's action.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>The current mission: the leader's briefing, the tasks, the reward and the button that claims it.</summary>
internal sealed class MissionSheet : Widget
{
    /// <summary>A mission's name in the quotation marks of the language.</summary>
    public const string Quoted = "Mission.Quoted";

    /// <summary>A mission's place in its chain, and its name.</summary>
    public const string Numbered = "Mission.Numbered";

    private const float RewardPicture = 80;

    public MissionSheet(Fraction frac, Mission mission, Action claim)
    {
        // Localised twice: the inner call turns the mission's key into its name, and the outer one
        // sets that name into the quotation pattern.
        string name = LocalizationManager.Localize(Quoted, LocalizationManager.Localize(mission.Name));
        var title = Ui.Value($"{LocalizationManager.Localize("Mission.Mission")} {name}");
        var briefing = Ui.Column(
            title.Font(Theme.TitleSize).Bold(), Ui.Caption(frac.NameLeader), Ui.Paragraph(mission.Discription)).Spaced(8);
        var complete = Ui.PrimaryButton("MissionPanel.Complete", claim, "check").Wide(320);
        // Decided once, here; MissionRewards.MissionComplete makes the same check again when the
        // reward is claimed.
        complete.SetEnabled(MissionsManager.CheckCompleteMission(mission));

        AddChild(Ui.Panel(
            Ui.Row(TradeUi.Portrait(frac.IconLeaderFraction).Sized(224, 248), briefing.Grow()).Spaced(24),
            TradeUi.Section("MissionPanel.Tasks", "crosshair"),
            Ui.Column([.. mission.Tasks.Select((task, i) => TaskRow(task, MissionsManager.ProgressOf(i)))]).Grow(),
            TradeUi.Section("MissionPanel.Reward", "gift"),
            Ui.Grid(4, [.. Rewards(frac, mission)]),
            Ui.Row(Ui.Spring(), complete)));
    }

    private static Stack TaskRow(MissionTask task, int progress)
    {
        // At least, not exactly, so progress beyond the count still reads as done.
        bool isDone = progress >= task.Count;
        var tick = Ui.Well(Ui.Icon("check", 24, Theme.Good).With(icon => icon.Active = isDone)).Sized(32, 32).Pad(0);
        var row = Ui.Row(tick, Ui.Text(task.Name).Tinted(isDone ? Theme.Muted : Theme.Bone).Grow()).Spaced(16);
        // A task with a count of 1 is told by its tick alone. Others get a bar and figures: 3 of 5
        // fills 0.6 of the bar and reads "3/5".
        if (task.Count != 1)
        {
            // Without the cast to float the division would be whole, and the bar would stay empty
            // until the task was done.
            row.AddChild(Ui.Bar(isDone ? Theme.Good : Theme.Amber).Wide(200)).FillAmount = (float)progress / task.Count;
            row.AddChild(Ui.Value($"{progress}/{task.Count}").Bold().Aligned(Anchor.Right).Wide(80));
        }
        return row.Tall(56).Pad(new(16, 0)).With(it => it.Background = Theme.Card);
    }

    /// <summary>
    /// Parts worth zero are left out. Money comes before premium currency and excludes it, which
    /// matches what MissionRewards pays.
    /// </summary>
    private static IEnumerable<Widget> Rewards(Fraction frac, Mission mission)
    {
        if (mission.AddReputation != 0)
        {
            // Reputation is shown at a tenth of its stored value, so 25 becomes 2.5; the float
            // divisor keeps the fraction.
            string points = FractionTerms.Number(mission.AddReputation / 10f);
            yield return Reward(new Image(frac.IconFraction), Ui.Text(frac.Name), $"+{points}");
        }
        if (mission.AddExp != 0) yield return Sum("experience", "MissionPanel.Experience", mission.AddExp);
        if (mission.AddMoney != 0) yield return Sum(Ui.MoneyIcon, "MissionPanel.Dollars", mission.AddMoney);
        else if (mission.AddMoneyDonat != 0) yield return Sum(Ui.PremiumIcon, "Shop.Ethereum", mission.AddMoneyDonat);
        // The "is var" part always matches and only names the sample made for the picture and
        // name. The figure is what is still owed: with 3 of 5 items handed over, it reads 2.
        if (mission.AddLoot is { } definition && Goods.Make(definition) is var item)
            yield return Reward(TradeUi.Picture(item).Pad(4), Ui.Value(item.GetName()), $"{MissionRewards.ItemsLeft(frac)}");
    }

    /// <summary>
    /// The icon gets a widget around it because Reward sizes its picture to 80, while the icon is
    /// made at 56.
    /// </summary>
    private static Stack Sum(string icon, string key, int amount) =>
        Reward(new(Ui.Icon(icon, 56)), Ui.Text(key), $"+{Amounts.Text(amount)}");

    private static Stack Reward(Widget picture, Label name, string count)
    {
        var lines = Ui.Column(name.AsCaption().Wrapped(), Ui.Value(count).Font(Theme.HeadingSize).Bold()).Spaced(0).Centered();
        return Ui.Card(Ui.Row(picture.Sized(RewardPicture, RewardPicture), lines.Grow()).Spaced(12)).Pad(12).Centered();
    }
}
