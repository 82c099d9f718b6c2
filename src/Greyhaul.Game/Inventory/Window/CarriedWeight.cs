using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

/// <summary>The weight of the gear on the character, as last counted, and what it does to them.</summary>
public sealed class CarriedWeight(Gear gear, SettingCardImprovements setting)
{
    /// <summary>The kilograms carried, as last counted.</summary>
    public float Kilograms { get; private set; }

    public Burden Burden
    {
        get
        {
            int bonus = Skills.GetAddSkillBonus(SkillKeys.MaxWeight);
            return new(Kilograms, setting.MaxWeight + bonus, setting.AboveMaxWeight + bonus);
        }
    }

    private static SkillsManager Skills => SkillsManager.Instance;

    /// <summary>Counts all that the gear holds; a skill makes the guns in their slots weigh nothing.</summary>
    public float Count()
    {
        bool areGunsFree = Skills.GetAddSkillBonus(SkillKeys.UpWeight) > 0;
        var grids = areGunsFree ? gear.OwnGrids.Except([gear.Gun, gear.Pistol]) : gear.OwnGrids;
        return Kilograms = Gear.ItemsIn(grids).Sum(item => item.CurrentLoot.GetWeight());
    }
}
