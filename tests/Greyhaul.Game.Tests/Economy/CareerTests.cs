/*
 * Plays through the economy in one long test and the way from the shelter into an online raid in a
 * second. The first trades, loots in a raid, turns in a mission, upgrades, crafts, repairs,
 * assembles and heals, then restarts and compares what was saved. Its steps build on each other:
 * the loot completes the mission, and the upgrades come before the crafting. The private helpers
 * carry out the raid and the work on armour, gun and health.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Economy;

/// <summary>
/// The whole economy in one sitting. Rank, savings, materials and wear are given; every deed is done by keys and pointer.
/// </summary>
public sealed class CareerTests : ShelterTest
{
    [Fact]
    public void A_newcomer_works_trades_builds_crafts_and_mends_and_finds_it_all_after_a_restart()
    {
        ReachRank(1);
        Ada.Having(money: 90_000);
        // Gives the bolts that are sold below, so the stash must end with none.
        Stock("bolts");
        Ada.Click("Fractions.Title").Click("Fraction.linemen.Name").Click("Fractions.Join").Click("Fractions.Trade");
        Trade("bandage", isSell: false);
        Trade("bolts", isSell: true);
        Assert.Equal((1, 0), (InStash("bandage"), InStash("bolts")));
        while (Ada.Shown<Window>().Any()) Ada.Press(Key.Escape);

        LootFiveThings();
        OpenMissions();
        // The mission can be completed because LootFiveThings has just brought its progress to
        // five.
        Ada.Click("MissionPanel.Complete").Step().Click("Delivery.Open").Click("Delivery.Take").Pass(1);
        while (Ada.Shown<Window>().Any()) Ada.Press(Key.Escape);

        GoDown();
        Upgrade(Storage);
        Upgrade(Workbench);
        // The second upgrade of the same module; the level "2" checked at the end depends on both.
        Upgrade(Workbench);
        Stock("gunpowder", "gun_oil", "bolts", "bolts");
        Ada.Click(ModulePanel.CraftTab).Click("5,56x45").Click(CraftSystem.CraftKey);
        GoUp();

        HealRepairAndAssemble();
        // Taken just before the restart, so the comparison covers all that was earned, spent and
        // made until then.
        var (owned, money) = (Belongings, Ada.Profile.money);
        Ada.Restart();

        Assert.Equal(owned, Belongings);
        // The total of 500 shows that the treatment paid for in HealRepairAndAssemble was saved
        // too.
        Assert.Equal((money, 35, 500), (Ada.Profile.money, Stash.gridHeight, Ada.Ask(() => Ada.Inventory.Body.TotalHealth)));
        Assert.Equal((Linemen, "1", "2"), (Stored("frac_a"), Stored("linemen_COM_M"), Stored("(Workbench)_LEVEL")));
        Assert.Equal((3, false), (InStash("5,56x45"), Ada.Ask(() => Delivery.IsReady)));
        Assert.Equal("55/55", Ada.Ask(Stashed("armor_12").CurrentLoot.GetStatus));
        Assert.Equal("collimator_3", ((Gun)Stashed("tarn").Definition).Aim?.StoredName);
    }

    [Fact]
    public void From_the_shelter_a_player_goes_on_into_an_online_raid_with_another()
    {
        GoDown();
        // The shelter runs in offline mode. The raid must switch it off again, or the two players
        // would not meet.
        Assert.True(Ada.Ask(() => Network.Current.OfflineMode));
        GoUp();
        var bo = Game.Join("Bo");
        Game.StartRaid([Ada, bo]);

        Assert.False(Ada.Ask(() => Network.Current.OfflineMode));
        // Each player's world must hold both characters, their own and the other's.
        Assert.All([Ada, bo], player => Assert.Equal(2, player.World.All<CharacterManager>().Count()));
        Assert.True(Ada.Ask(() => Ada.Inventory.HasWeapon));
    }

    /// <summary>
    /// Single throws unless exactly one item has the name, so a lost or doubled item fails the test
    /// too.
    /// </summary>
    private PlacedObject Stashed(string name) => Stash.Placeds.Single(item => item.Name == name);

    private void LootFiveThings()
    {
        Game.StartRaid([Ada]);
        // Keeps the boxes with at least one place beside them that Ada can walk to. The list is a
        // copy, since visited boxes are removed from it.
        var boxes = Ada.World.All<LutBox>().Where(box => Ada.StandsAt(box).Any(Ada.CanWalkTo)).ToList();
        // Goes to the nearest box not yet visited, measured afresh from where Ada stands. Progress
        // is checked between boxes only, so the last box is searched to the end even if five is
        // reached midway. The map must hold enough reachable boxes, since MinBy gives null once
        // the list is empty.
        while (Progress(0) < 5)
        {
            var box = boxes.MinBy(box => box.DistanceTo(Ada.Avatar.Feet))!;
            boxes.Remove(box);
            Ada.Use(box).AwaitSearch();
            var small = Ada.Shown<PlacedObject>()
                .Where(item => item is { InventoryTetris.IsBox: true, Place.Size: { X: 1, Y: 1 } });
            // ToList fixes the choice before the first item is taken, because taking changes what
            // is shown.
            foreach (var item in small.Where(item => item.Definition is Lut).ToList()) Ada.Take(item);
            Ada.Press(Key.Tab);
        }
        Ada.Exit().ToLobby();
    }

    private void HealRepairAndAssemble()
    {
        var (armour, gun) = (Ada.Put(Stash, "A.armor_12.25.65"), Ada.Put(Stash, "G.tarn.tarn_30.17...."));
        // Lowers the health of the legs, so that the treatment at the end has something to heal.
        Ada.Do(() => Ada.Inventory.ChangeHealth(BodyPart.LEGS, 20));
        Ada.Click("Inventory.Title").Click(armour).Click(ButtonOpenInfo.Key).Step(2).Click(PanelRepair.ButtonKey).Step(2);
        // Repairs a second time; the status 55/55 expected after the restart is that of the armour
        // after both repairs.
        Ada.Click(PanelRepair.ButtonKey).Step(2);

        Ada.Click(gun).Click(ButtonOpenInfo.Key).Step(2).Click(PanelAssemblingGun.Title).Step(2);
        // Opens the aim slot, picks the sight and confirms. The test later finds it by the stored
        // name "collimator_3".
        Ada.Click("GunSlot.Aim").Click("Aim.collimator_3").Click(PanelAssemblingGun.CollectKey).Step(2);
        Ada.Click(PanelTreatment.Title).Click(PanelTreatment.PayKey).Pass(1);
    }
}
