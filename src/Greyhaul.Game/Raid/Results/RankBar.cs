/*
 * Animates the experience of a raid being added to what the player had. The constructor builds the
 * bar and starts PingAddValue, which derives the added amount from the real time passed and looks
 * up the rank anew in each step, so one raid can pass several ranks. It only displays; nothing is
 * stored.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The way to the next rank, filling up with a raid's experience.</summary>
internal sealed class RankBar : Stack
{
    private const float Seconds = 5;

    private readonly Image leftIconRank = new Image().Sized(88, 88), rightIconRank = new Image().Sized(88, 88);
    /// <summary>
    /// The steel bar is a child of the amber one and leaves out the added experience, so the amber
    /// beyond it is what the raid earned.
    /// </summary>
    private readonly Bar fillBarAddEX = Ui.Bar(Theme.Amber, 20), fillBarCurrentEX = new() { Color = Theme.Steel };
    private readonly Label currentEX = Ui.Value(), targetEX = Ui.Value().Tinted(Theme.Muted).Aligned(Anchor.Right);
    private readonly Label addEX = Ui.Value().Font(Theme.TitleSize).Bold().Tinted(Theme.Amber).Centered();

    public RankBar(int ex, int addEx) : base(isRow: true)
    {
        (Background, Padding, Gap) = (Theme.Panel, 24, 24);
        fillBarAddEX.AddChild(fillBarCurrentEX);
        AddChild(leftIconRank);
        AddChild(Ui.Column(Ui.Row(currentEX.Grow(), addEX.Grow(), targetEX.Grow()), fillBarAddEX).Centered().Grow());
        AddChild(rightIconRank);
        Run(PingAddValue(ex, addEx));
    }

    private IEnumerator<Wait> PingAddValue(int ex, int targetAdd)
    {
        var ranks = SettingCardImprovements.Stored.ActiveRankSystem;
        var (start, shownRank) = (Clock.RealNow, ranks.StandingOf(ex).Index);
        // Starting at -1 makes one pass certain, so a raid that earned 0 still fills in the texts
        // and icons.
        for (int added = -1; added < targetAdd;)
        {
            // For 99 to add, 2.5 seconds give 100 * 2.5 / 5 = 50. The extra 1 lets the last point
            // show just before the end, and the minimum stops it at the target.
            added = Math.Min((int)((targetAdd + 1) * (Clock.RealNow - start) / Seconds), targetAdd);
            var standing = ranks.StandingOf(ex + added);
            (leftIconRank.Sprite, rightIconRank.Sprite) = (standing.Rank.sprite, standing.Next.sprite);
            (fillBarAddEX.FillAmount, fillBarCurrentEX.FillAmount) =
                (standing.Progress, (standing with { Earned = standing.Earned - added }).Progress);
            targetEX.Text = $"{LocalizationManager.Localize("Profile.Left")}: {Math.Max(standing.Needed - standing.Earned, 0)}";
            currentEX.Text = $"{LocalizationManager.Localize("MissionPanel.Exp")}: {ex + added}";
            addEX.Text = $"+ {added} EXP";
            if (shownRank != standing.Index) SoundManager.PlaySoundUI(Sounds.RankUp);
            shownRank = standing.Index;
            yield return Wait.EndOfFrame;
        }
    }
}
