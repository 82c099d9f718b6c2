namespace Greyhaul.Game.Progress;

public sealed partial class SkillsManager
{
    private const int KeysLookedAhead = 2;

    /// <summary>Counted from 1. Past the points of all levels it is one more than there are levels.</summary>
    public static int GetLevelSkll(Skill? skill)
    {
        if (skill is null) return 0;
        int reached = 0;
        return 1 + skill.Levels.TakeWhile(level => (reached += level.MaxPoint) < skill.CurrentPoint).Count();
    }

    public static int GetPointsSkill(Skill? skill) => skill?.CurrentPoint ?? 0;

    /// <summary>The points of the levels below the present one, and those that it spans.</summary>
    public static (int Before, int Span) GetPointsMinMaxSkill(Skill? skill)
    {
        if (skill is not { Levels: [_, ..] levels }) return (0, 0);
        int below = GetLevelSkll(skill) - 1;
        return (levels.Take(below).Sum(level => level.MaxPoint), levels[Math.Min(below, levels.Length - 1)].MaxPoint);
    }

    /// <summary>The best open bonus of each key.</summary>
    public static IEnumerable<BonusValue> GetMaxSkillBonus(Skill skill) => skill.Bonus
        .GroupBy(bonus => bonus.Key)
        .Select(steps => steps.Aggregate((best, step) => skill.IsOpen(step) && step.Value > best.Value ? step : best))
        .Where(skill.IsOpen);

    /// <summary>The bonus that opens next, for each of the skill's first two keys.</summary>
    public static IEnumerable<BonusValue> GetFutSkillBonus(Skill skill) => skill.Bonus
        .GroupBy(bonus => bonus.Key)
        .Take(KeysLookedAhead)
        .Select(steps => steps.First() is var first && !skill.IsOpen(first)
            ? first
            : steps.FirstOrDefault(step => !skill.IsOpen(step) && step.Value > first.Value))
        .OfType<BonusValue>();
}
