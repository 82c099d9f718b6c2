/*
 * Builds the results screen once, in Awake, from the result held in InfoRaid.active. SetInfo fills
 * the page from top to bottom: the headline, the earnings beside the kill list, then the rank bar,
 * which animates by itself. Experience is worked out by InfoRaid and only grouped here. The button
 * to the lobby is added in either case, so a missing result still leaves a way out.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The results screen: how the raid ended, what it earned, and who fell. It changes nothing.</summary>
public sealed class PanelEndGame : Component
{
    private static readonly Color OddRow = Color.Hex(0xDADADA), EvenRow = Color.Hex(0xC0C0C0);

    /// <summary>The rows' greys are laid this thinly over the dark panel.</summary>
    private const float RowAlpha = 0.08f;

    public void GoToLobby() => World.Scenes.Load(SceneNames.MenuIndex);

    protected override void Awake()
    {
        var page = Ui.Column().Spaced(24).Wide(1440).At(Anchor.Center);
        if (InfoRaid.active is { } raid) SetInfo(raid, page);
        else Log.Error("[PanelEndGame] InfoRaid is null");
        page.AddChild(Ui.PrimaryButton("PanelDeath.ToLobby", GoToLobby, "forward").Sized(400, 72).At(Anchor.Center));
        var backdrop = Ui.Backdrop("Ui/Backdrops/loading");
        // Only a known death gives the red tint; a missing result gets the same grey as a
        // survival.
        backdrop.Color = InfoRaid.active is { IsOut: false } ? new(0.55f, 0.3f, 0.3f) : new(0.55f, 0.6f, 0.62f);
        Node.AddChild(new Canvas(CanvasOrder.Scene, backdrop, page));
    }

    private static void SetInfo(InfoRaid raid, Stack page)
    {
        var mood = raid.IsOut ? Theme.Good : Theme.Bad;
        var status = Ui.Value(raid.textStatus).Font(50).Bold().Outlined();
        page.AddChild(Ui.Row(Ui.Icon(raid.IsOut ? "exit" : "skull", 80, mood), status).Spaced(24).Centered().Tall(112));
        page.AddChild(Ui.Row(Earnings(raid).Grow(), KillList(raid).Grow()).Spaced(24));
        // The bar counts up from its first argument, so the stored experience is taken as the
        // amount from before this raid's earnings.
        page.AddChild(new RankBar(Database.instance.GetExperience(), raid.addExperience));
        SoundManager.PlaySoundUI(raid.IsOut ? Sounds.RaidSurvived : Sounds.RaidDied);
    }

    /// <summary>
    /// Each total is the sum of the lines below it. For 100 damage and 2 kills, combat is 33 + 200
    /// = 233, the damage being divided by 3 without a remainder; getting out with 4 finds makes
    /// exploration 300 + 80 = 380.
    /// </summary>
    private static Stack Earnings(InfoRaid raid)
    {
        return Ui.Panel(
            Total("crosshair", "PanelDeath.Combat", raid.DamageExperience + raid.KillExperience),
            Line("PanelDeath.Damage", raid.DamageExperience),
            Line("PanelDeath.Kills", raid.KillExperience, raid.countKills),
            Ui.Divider(),
            Total("map", "PanelDeath.Exploration", raid.ExitExperience + raid.FindExperience),
            Line("PanelDeath.Exit", raid.ExitExperience),
            Line("PanelDeath.Found", raid.FindExperience, raid.countFoundObjects),
            Ui.Divider(),
            Total("medkit", "PanelDeath.Care", raid.CareExperience));

        static Stack Total(string icon, string key, int experience) =>
            Ui.Row(Ui.Icon(icon, 32), Ui.Heading(key).Grow(),
                Ui.Value($"{experience} EXP").Font(Theme.HeadingSize).Bold().Tinted(Theme.Amber))
                .Spaced(16);

        // Without a count there are no brackets, while a count of 0 is still shown as (0).
        static Stack Line(string key, int experience, int? count = null) => Ui.Row(
            Ui.Value(LocalizationManager.Localize(key) + (count is null ? "" : $" ({count})")).Tinted(Theme.Muted).Grow(),
            Ui.Value($"{experience} EXP")).Pad(new(48, 0, 0, 0));
    }

    private static Stack KillList(InfoRaid raid)
    {
        // The index starts at 0 and the shown number at 1, so an even index takes the odd row's
        // colour. Names are escaped because a value may hold tags, as the headline does.
        var rows = Ui.Column([.. raid.deads.Select((dead, index) => Ui.Row(
            Ui.Value($"{index + 1}").Tinted(Theme.Muted).Wide(40), Ui.Value(RichText.Escape(dead.NickName)).Grow(3),
            Ui.Value(dead.Fraction).Tinted(Theme.Muted).Grow(2), Ui.Value($"LVL. {dead.lvl}").Aligned(Anchor.Right).Wide(96))
            .Pad(new(16, 8)).With(row => row.Background = new((index % 2 == 0 ? OddRow : EvenRow).Fade(RowAlpha))))]).Spaced(4);
        var nobody = Ui.Column(Ui.Icon("crosshair", 96, Theme.Hairline), Ui.Caption("PanelDeath.NoKills").Centered()).Spaced(16)
            .Centered();
        // With no kills the placeholder takes the place of the list, so the panel is not left
        // blank.
        return Ui.Panel(
            Ui.Row(Ui.Icon("skull", 32), Ui.Heading("PanelDeath.KillList")).Spaced(16),
            (raid.countKills == 0 ? nobody : (Widget)Ui.Scroll(rows)).Grow());
    }
}
