using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Progress;

/// <summary>Grows the skills from the <see cref="SkillKeys"/> that the game reports, and tells it their bonuses.</summary>
public sealed partial class SkillsManager
{
    public static SkillsManager Instance => World.Current.Service<SkillsManager>();

    private readonly Dictionary<Skill, string> pointsKeys = [];

    public IReadOnlyList<Skill> Skills { get; init; } = World.Current.Assets.All<Skill>();

    /// <summary>Reads every skill's points from the profile.</summary>
    public void Init()
    {
        foreach (var skill in Skills) skill.CurrentPoint = StorageTable.GetInt(PointsKey(skill));
    }

    /// <summary>Gives points to every skill that listens to the key, and saves.</summary>
    public void UpSkills(string key)
    {
        // Called for every hit in a fight, so it makes no enumerator either.
        for (int i = 0; i < Skills.Count; i++)
        {
            var skill = Skills[i];
            foreach (var improvement in skill.Keys)
                if (improvement.Key == key) AddPointsSkill(skill, (int)(GainMultiplier(skill) * improvement.Points));
        }
    }

    public void AddPointsSkill(Skill skill, int points)
    {
        skill.CurrentPoint += points;
        StorageTable.SetInt(PointsKey(skill), skill.CurrentPoint);

        // In a fight every hit trains something.
        if (DataGame.IsGameScene()) Database.instance.SaveFrequent();
        else Database.instance.SaveAll();
    }

    /// <summary>The factor that a bonus in percent leaves: 0.75 for a bonus of 25, and 1 without one.</summary>
    public float GetMultiplaySkillBonus(string key) => 1 - GetAddSkillBonus(key) / 100f;

    public int GetAddSkillBonus(string key) => (int)GetSkillBonus(key);

    /// <summary>The greatest open bonus of the key over all skills, or 0.</summary>
    public float GetSkillBonus(string key)
    {
        // Asked at every physics step, so it makes no enumerator.
        int best = 0;
        for (int i = 0; i < Skills.Count; i++)
            foreach (var bonus in Skills[i].Bonus)
                if (bonus.Value > best && Skills[i].IsOpen(bonus) && bonus.Key == key) best = bonus.Value;
        return best;
    }

    // Made once for each skill, as points are stored on every hit.
    private string PointsKey(Skill skill)
    {
        if (!pointsKeys.TryGetValue(skill, out string? key)) pointsKeys[skill] = key = $"{skill.AssetName}_points";
        return key;
    }

    private static float GainMultiplier(Skill skill)
    {
        float best = 1;
        foreach (var module in skill.storageMultiplays)
            if (StorageTable.ModuleLevel(module.KeyModule) >= module.Level) best = Math.Max(best, module.Value);
        return best;
    }
}
