/*
 * Reads level and points from SkillsManager once, in the constructor, so a row has to be built
 * anew to show later gains.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Progress;

/// <summary>A skill's row: its icon, its level and the way to the next.</summary>
public sealed class SkillUIElement : Widget
{
    public SkillUIElement(Skill skill, bool hasIcon = true)
    {
        int level = SkillsManager.GetLevelSkll(skill);
        var (before, span) = SkillsManager.GetPointsMinMaxSkill(skill);
        // Mastery takes one point more than the levels' sum: with levels of 100 and 200, 300
        // points give level 2 and 200/200, while 301 give level 3, shown as MAX with the bar held
        // at 200/200.
        bool isMastered = level > skill.Levels.Length;
        int shown = isMastered ? span : Math.Max(SkillsManager.GetPointsSkill(skill) - before, 0);
        LevelText = Ui.Value($"{LocalizationManager.Localize("Profile.Level")}: {(isMastered ? "MAX" : level)}").AsCaption();
        PointText = Ui.Value($"{shown}/{span}").AsCaption();

        var bar = Ui.Bar(Theme.Amber).With(it => it.FillAmount = (float)shown / span);
        var lines = Ui.Column(Ui.Text(skill.Name).Bold(), Ui.Row(LevelText.Grow(), PointText), bar).Spaced(4).Centered();
        AddChild(Ui.Row(new Image(skill.Icon) { Active = hasIcon }.Sized(80, 80), lines.Grow()).Spaced(16));
    }

    public Label LevelText { get; }
    public Label PointText { get; }
}
