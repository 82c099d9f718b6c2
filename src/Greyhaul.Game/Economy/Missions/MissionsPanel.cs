/*
 * Draws a member's mission chain beside the current mission, with the delivery panel it is given
 * below the chain. SetInfoMissions reads everything from the shared Fraction and replaces both the
 * list and the sheet; it runs at construction and after each claim. Claim is handed to the
 * MissionSheet, so a press there comes back here to pay out and redraw.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>The missions tab of a member: the chain so far, the supply delivery and the current mission.</summary>
internal sealed class MissionsPanel : Widget
{
    private readonly Fraction frac;
    private readonly Label allCompleteMissions = Ui.Value().Bold();
    private readonly Stack listAllCompleteMissions = Ui.Column().Spaced(4);
    private readonly Widget current = new();

    public MissionsPanel(Fraction frac, DeliveryPanel delivery)
    {
        this.frac = frac;
        var chain = Ui.Panel(
            Ui.Row(TradeUi.Section("Fractions.Missions", "mission").Grow(), allCompleteMissions),
            Ui.Scroll(listAllCompleteMissions).Grow());
        AddChild(Ui.Row(Ui.Column(chain.Grow(), delivery).Spaced(24).Wide(536), current.Grow()).Spaced(24));
        SetInfoMissions();
    }

    /// <summary>
    /// A button for its look only: no click handler is attached, and it doesn't block raycasts.
    /// </summary>
    private static Button ChainRow(int index, Mission mission, bool isDone)
    {
        string name = LocalizationManager.Localize(MissionSheet.Quoted, LocalizationManager.Localize(mission.Name));
        string text = LocalizationManager.Localize(MissionSheet.Numbered, index + 1, name);
        var row = Ui.Row(
            isDone ? Ui.Icon("check", 24, Theme.Good) : Ui.Icon("forward", 24, Theme.Amber),
            Ui.Value(isDone ? text : $"{text} {LocalizationManager.Localize("Mission.Active")}").Font(22).Grow()).Spaced(12);
        return new(isDone ? Theme.Tile : Theme.ChosenTile, row) { Height = 56, Padding = new(16, 0), BlocksRaycasts = false };
    }

    private void SetInfoMissions()
    {
        int done = frac.CompletedMissions;
        allCompleteMissions.Text = $"{done}/{frac.AllMissions.Length}";
        // Takes the finished missions and the one after them. With 2 of 5 done, rows 1 and 2 are
        // ticked and row 3 is active; with all 5 done, Take stops at the end and no row is active.
        listAllCompleteMissions.Replace(frac.AllMissions.Take(done + 1).Select((mission, i) => ChainRow(i, mission, i < done)));
        current.Replace(frac.CurrentMission is { } active ? new MissionSheet(frac, active, Claim) : AllCompleteMission());
    }

    private void Claim()
    {
        MissionRewards.MissionComplete(frac);
        // Redrawn even when the claim was refused, since a full stash may have taken some of the
        // items and changed the number still owed.
        SetInfoMissions();
    }

    private Stack AllCompleteMission() => Ui.Panel(
        new Image(frac.IconFraction).Sized(280, 280),
        Ui.Title(frac.Name).Centered(),
        Ui.Text("MissionPanel.AllComplete").Tinted(Theme.Muted).Centered()).Centered();
}
