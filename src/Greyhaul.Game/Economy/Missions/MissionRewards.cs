using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>Pays for a finished mission and moves its chain on.</summary>
public static class MissionRewards
{
    /// <summary>The current mission's reward items that the player has yet to get.</summary>
    public static int ItemsLeft(Fraction frac) =>
        frac.CurrentMission is { AddLoot: not null } mission ? Math.Max(mission.CountAddLoot - frac.RewardItemsGiven, 0) : 0;

    /// <summary>
    /// Hands over as many of the items as the stash takes, and the rest of the reward once all are in.
    /// The items handed over are counted in the profile, so none comes twice.
    /// </summary>
    public static void MissionComplete(Fraction frac)
    {
        if (frac.CurrentMission is not { } mission || !MissionsManager.CheckCompleteMission(mission)) return;
        Database.instance.AsOneSave(() =>
        {
            using var batch = InventoryTetris.Batch();
            while (ItemsLeft(frac) > 0 && Goods.Give(mission.AddLoot!)) frac.RewardItemsGiven += 1;
            if (ItemsLeft(frac) > 0) Goods.Refuse(Goods.NoRoom);
            else Finish(frac, mission);
        });
    }

    private static void Finish(Fraction frac, Mission mission)
    {
        frac.Reputation += mission.AddReputation;
        frac.CompletedMissions += 1;
        frac.RewardItemsGiven = 0;
        ServerConnect.ChandgeExperienceMethod(mission.AddExp);
        if (mission.AddMoney != 0) Wallet.Change(Price.Money(mission.AddMoney));
        else Wallet.Change(Price.Premium(mission.AddMoneyDonat));
        Database.instance.SaveAll();

        MissionsManager.ResetProgress();
        MissionsManager.SetActiveMission();
        Goods.Confirm("MissionPanel.RewardGet", Sounds.Reward);
    }
}
