/*
 * Rebuilds the whole panel on each ShowInfo call from the skill's points at that moment, so points
 * gained later show only after another call.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Progress;

/// <summary>Tells how a skill grows, what it gives now and what it will give next.</summary>
public sealed class InfoSkill : Widget
{
    /// <summary>
    /// Null until the first ShowInfo; SkillsPanel.Refresh reads it to keep the player's choice when
    /// it redraws.
    /// </summary>
    public Skill? Skill { get; private set; }

    public void ShowInfo(Skill skill)
    {
        Skill = skill;
        DestroyChildren();
        // A closed bonus that GetFutSkillBonus passes over, such as one of a third key, leaves
        // this blank instead of claiming mastery.
        string nothingNext = skill.Bonus.All(skill.IsOpen) ? "Skills.Mastered" : "";
        AddChild(Ui.Panel([
            new Image(skill.Icon).Tall(240),
            new SkillUIElement(skill, hasIcon: false),
            Ui.Paragraph(skill.Description).Tinted(Theme.Muted),
            .. Bonuses("Skills.Current", SkillsManager.GetMaxSkillBonus(skill), "check", Theme.Good, "Skills.None"),
            .. Bonuses("Skills.Next", SkillsManager.GetFutSkillBonus(skill), "lock", Theme.Muted, nothingNext),
        ]));
    }

    private static Widget[] Bonuses(string key, IEnumerable<BonusValue> bonuses, string icon, Color color, string emptyKey)
    {
        // With no bonuses, DefaultIfEmpty yields a single null, which becomes the line with the
        // emptyKey text.
        var lines = bonuses.Select(Line).DefaultIfEmpty().Select(line => line ?? Ui.Text(emptyKey).Tinted(Theme.Steel));
        return [Ui.Divider(), Ui.Caption(key).Bold(), .. lines];

        Widget Line(BonusValue bonus) =>
            Ui.Row(Ui.Icon(icon, 24, color), Ui.Value(LocalizationManager.Localize(bonus.Text, bonus.Value)).Grow()).Spaced(12);
    }
}
