using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The way to the next rank, filling up with a raid's experience.</summary>
internal sealed class RankBar : Stack
{
    private const float Seconds = 5;

    private readonly Image LeftIconRank = new Image().Sized(88, 88), RightIconRank = new Image().Sized(88, 88);
    private readonly Bar FillBarAddEX = Ui.Bar(Theme.Amber, 20), FillBarCurrentEX = new() { Color = Theme.Steel };
    private readonly Label CurrentEX = Ui.Value(), TargetEX = Ui.Value().Tinted(Theme.Muted).Aligned(Anchor.Right);
    private readonly Label AddEX = Ui.Value().Font(Theme.TitleSize).Bold().Tinted(Theme.Amber).Centered();

    public RankBar(int ex, int addEx) : base(isRow: true)
    {
        (Background, Padding, Gap) = (Theme.Panel, 24, 24);
        FillBarAddEX.AddChild(FillBarCurrentEX);
        AddChild(LeftIconRank);
        AddChild(Ui.Column(Ui.Row(CurrentEX.Grow(), AddEX.Grow(), TargetEX.Grow()), FillBarAddEX).Centered().Grow());
        AddChild(RightIconRank);
        Run(PingAddValue(ex, addEx));
    }

    private IEnumerator<Wait> PingAddValue(int ex, int targetAdd)
    {
        var ranks = SettingCardImprovements.Stored.ActiveRankSystem;
        var (start, shownRank) = (Clock.RealNow, ranks.StandingOf(ex).Index);
        for (int added = -1; added < targetAdd;)
        {
            added = Math.Min((int)((targetAdd + 1) * (Clock.RealNow - start) / Seconds), targetAdd);
            var standing = ranks.StandingOf(ex + added);
            (LeftIconRank.Sprite, RightIconRank.Sprite) = (standing.Rank.sprite, standing.Next.sprite);
            (FillBarAddEX.FillAmount, FillBarCurrentEX.FillAmount) =
                (standing.Progress, (standing with { Earned = standing.Earned - added }).Progress);
            TargetEX.Text = $"{LocalizationManager.Localize("Profile.Left")}: {Math.Max(standing.Needed - standing.Earned, 0)}";
            CurrentEX.Text = $"{LocalizationManager.Localize("MissionPanel.Exp")}: {ex + added}";
            AddEX.Text = $"+ {added} EXP";
            if (shownRank != standing.Index) SoundManager.PlaySoundUI(Sounds.RankUp);
            shownRank = standing.Index;
            yield return Wait.EndOfFrame;
        }
    }
}
