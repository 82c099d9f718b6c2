using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    /// <summary>The kilograms carried, as last counted.</summary>
    public float ActualWeight { get; private set; }

    public Burden Burden
    {
        get
        {
            int bonus = Skills.GetAddSkillBonus(SkillKeys.MaxWeight);
            return new(ActualWeight, Setting.MaxWeight + bonus, Setting.AboveMaxWeight + bonus);
        }
    }

    public float CountingWeight()
    {
        bool areGunsFree = Skills.GetAddSkillBonus(SkillKeys.UpWeight) > 0;
        var grids = areGunsFree ? OwnGrids.Except([ItemGunTetris, ItemPistolTetris]) : OwnGrids;
        return ActualWeight = ItemsIn(grids).Sum(item => item.CurrentLoot.GetWeight());
    }

    /// <summary>The factor on the character's speed.</summary>
    public float AbilityBove() => Burden.SpeedFactor;

    /// <summary>Whether the character is too heavy to leave a raid.</summary>
    public bool MaxBove() => Burden.BarsExit;

    /// <summary>Counts the weight and shows it, with the status that follows from it.</summary>
    public void UpdateInfoWeight()
    {
        CountingWeight();
        bodyPanel.ShowWeight(Burden);
        UpdateInfoHealth();
    }
}
