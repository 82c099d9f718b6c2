/*
 * Crafts through the shelter's own panel: a test stocks the stash, goes down, opens a module and
 * clicks its craft tab, a recipe and the craft key. Module levels are written straight into
 * storage, and the panel is opened again after a change. The outcome is read from the stash, the
 * toast and the mission's progress.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Tests.Economy;

public sealed class CraftingTests : ShelterTest
{
    [Fact]
    public void A_recipe_needs_its_level_and_ingredients_and_every_unit_counts_for_the_mission()
    {
        BeMember(missionsDone: 5);
        Stock("soap", "soap", "soap", "rope");
        GoDown();
        Open(Medstation);
        Assert.False(Ada.Sees(ModulePanel.CraftTab));

        SetLevel(Medstation, 1);
        Open(Medstation);
        Ada.Click(ModulePanel.CraftTab);
        Assert.Equal((true, false), (CanPress("splint"), CanPress("medical_kit")));
        Ada.Click(CraftSystem.CraftKey);

        // One craft turns two soap and one rope into two bandages, so soap falls from three to
        // one. Progress is 2 because it counts units made, not crafts.
        Assert.Equal((2, 1, 0, 2), (InStash("bandage"), InStash("soap"), InStash("rope"), Progress(0)));
        Assert.Equal(Ada.Ask(() => LocalizationManager.Localize(CraftSystem.CraftedKey, Text("Item.bandage.ShortName"), 2)), Toast);
        Assert.Contains("0/1", Ada.Texts);
        Assert.False(CanPress(CraftSystem.CraftKey));
    }

    [Fact]
    public void A_result_that_finds_no_room_takes_nothing_and_one_may_use_the_room_of_its_ingredients()
    {
        Stock("water_filter", "rope");
        FillStash();
        SetLevel("(Kitchen)", 1);
        SetLevel(Medstation, 1);
        string[] before = Belongings;
        GoDown();
        Open("(Kitchen)");
        Ada.Click(ModulePanel.CraftTab).Click("bottle_full").Click(CraftSystem.CraftKey);
        Assert.Equal(Text("Inventory.NoStorage"), Toast);
        Assert.Equal(before, Belongings);

        Open(Medstation);
        Ada.Click(ModulePanel.CraftTab).Click(CraftSystem.CraftKey);
        Ada.Restart();
        // Two soap and a rope leave and two bandages arrive, so the full stash ends one item
        // shorter.
        Assert.Equal((1, 0, 2, before.Length - 1),
            (InStash("water_filter"), InStash("bottle_full"), InStash("bandage"), Belongings.Length));
    }
}
