using Greyhaul.Game.Core;

namespace Greyhaul.Game.Progress;

/// <summary>Tells how a skill grows, what it gives now and what it will give next.</summary>
public sealed class InfoSkill : Widget
{
    public Skill? Skill { get; private set; }

    public void ShowInfo(Skill skill)
    {
        Skill = skill;
        DestroyChildren();
        bool isMastered = skill.Bonus.All(skill.IsOpen);
        AddChild(Ui.Panel([
            new Image(skill.Icon).Tall(240),
            new SkillUIElement(skill, hasIcon: false),
            Ui.Paragraph(skill.Description).Tinted(Theme.Muted),
            .. Bonuses("Skills.Current", SkillsManager.GetMaxSkillBonus(skill), "check", Theme.Good, "Skills.None"),
            .. Bonuses("Skills.Next", SkillsManager.GetFutSkillBonus(skill), "lock", Theme.Muted, isMastered ? "Skills.Mastered" : ""),
        ]));
    }

    private static Widget[] Bonuses(string headingKey, IEnumerable<BonusValue> bonuses, string icon, Color color, string emptyKey) =>
    [
        Ui.Divider(),
        Ui.Caption(headingKey).Bold(),
        .. bonuses.Select(Widget (bonus) => Ui.Row(
                Ui.Icon(icon, 24, color), Ui.Value(ServerConnect.Translate(bonus.Text, bonus.Value)).Grow()).Spaced(12))
            .ToArray() is [_, ..] lines ? lines : [Ui.Text(emptyKey).Tinted(Theme.Steel)],
    ];
}
