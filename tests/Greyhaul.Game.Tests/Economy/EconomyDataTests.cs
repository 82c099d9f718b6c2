/*
 * Compares sets drawn from the stored game data: what missions, modules and recipes ask for
 * against what raids and shops supply, where a leftover element fails the test and names itself.
 * FoundInRaids gathers the loot of the maps, and PossibleEvents and EventsOn turn supply into the
 * event keys a player could raise during one mission. Only the starting-kit test joins a player,
 * because the kit is read from a live inventory.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Economy;

/// <summary>Proves that every mission, upgrade and recipe can be done with what the maps and the shops hold.</summary>
public sealed class EconomyDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own data and
    /// Dispose ends it.
    /// </summary>
    private readonly DataWorld data = new();

    private IReadOnlyList<Fraction> Fractions => data.All<Fraction>();

    /// <summary>
    /// A module without crafting has a null CraftInit and adds no recipes.
    /// </summary>
    private IEnumerable<CraftEntire> Recipes => data.All<Module>().SelectMany(module => module.CraftInit?.CraftEntire ?? []);

    public void Dispose() => data.Dispose();

    [Fact]
    public void Every_task_listens_to_an_event_that_its_player_can_bring_about()
    {
        // Gathered once, since it does not depend on the mission while PossibleEvents is called
        // for each one.
        var found = FoundInRaids();
        var impossible =
            from fraction in Fractions
            from mission in fraction.AllMissions
            let possible = PossibleEvents(fraction, mission, found).ToHashSet()
            from task in mission.Tasks
            where !possible.Contains(task.Key) || task.Count < 1
            select $"{mission}: {task.Key}";

        // The query yields text, so a failure prints the mission and the task key. A task with a
        // count below one is listed too, even if its event is possible.
        Assert.Empty(impossible);
    }

    [Fact]
    public void Every_mission_is_in_one_chain_and_every_squad_and_place_serves_a_task_of_its_mission()
    {
        // This compares sequences, not sets: it fails on a mission that is missing from the chains
        // or stands in two of them, and also when the chains run in another order than the data.
        Assert.Equal(data.All<Mission>(), Fractions.SelectMany(fraction => fraction.AllMissions));
        foreach (var map in data.All<MapData>())
        {
            // A squad is useful only if killing its character on this very map is a task of the
            // mission it belongs to.
            Assert.All(map.Squads, squad =>
                Assert.Contains(MissionEvents.Kill(squad.FractionCharacter, map.AssetName), Keys(squad.Mission)));
            Assert.All(map.MissionPlaces, place => Assert.Contains(MissionEvents.FindObject(place.Key), Keys(place.Mission)));
        }

        IEnumerable<string> Keys(string? mission) => data.Stored<Mission>(mission ?? "").Tasks.Select(task => task.Key);
    }

    [Fact]
    public void Every_barter_good_has_a_buyer_and_no_shop_pays_more_than_another_asks()
    {
        var bought = Fractions.SelectMany(fraction => fraction.PurchasedProducts);
        Assert.Empty(data.All<Lut>().Where(lut => lut.CategoryObject == CategoriesObject.BARTER).Except(bought));

        float bestBonus = Fractions.SelectMany(fraction => fraction.Denefits).Max(tier => tier.Denefit);
        float bestDiscount = Fractions.SelectMany(fraction => fraction.Discounts).Max(tier => tier.Discounts);
        // A shop pays 25 percent of the price plus its bonus and asks 100 percent less its
        // discount. With a bonus of 20 and a discount of 15 that is 45 against 85. The best values
        // of all fractions are combined, so buying from one and selling to another is covered as
        // well.
        Assert.True(25 + bestBonus < 100 - bestDiscount);
    }

    [Fact]
    public void The_first_fraction_sells_the_starting_kits_ammunition_and_medicine_from_the_start()
    {
        using var game = new TestGame();
        var ada = game.Join();
        var kit = LobbyInventory.ItemsIn([.. ada.Inventory.OwnGrids, ada.Inventory.StorageTetris]);
        // A magazine stands for the ammunition it takes. Other items become null, and OfType drops
        // the nulls below.
        var needed = kit.Select(item => item.Definition switch
        {
            BulletPack or Lut { CategoryObject: CategoriesObject.MEDICAL } => item.Definition,
            ModificationsGuns magazine => magazine.SupportBulletPack,
            _ => null,
        });
        var onSale = MissionsManager.instance.Fractions[0].ItemsToBay.Where(offer => offer.ReputationOpen == 0);

        Assert.All(needed.OfType<ItemDefinition>(), item => Assert.Contains(onSale, offer => offer.Item.IsSameKind(item)));
    }

    [Fact]
    public void Everything_that_an_upgrade_or_a_recipe_needs_is_found_in_raids()
    {
        // Only the kinds of item are compared; how many are needed plays no part.
        var needed = data.All<Module>().SelectMany(module => module.necessary_lut)
            .Select(need => (ItemDefinition)need.necessary_item)
            .Concat(Recipes.SelectMany(recipe => recipe.CraftIteam).Select(ingredient => ingredient.Item));

        Assert.Empty(needed.Except(FoundInRaids()));
    }

    [Fact]
    public void Every_module_has_a_picture_a_cost_and_a_timer_for_each_level_and_crafts_from_the_first() =>
        Assert.All(data.All<Module>(), module =>
        {
            // Pictures outnumber costs and timers by one: those are keyed by the level an upgrade
            // starts from, 0 to 2, while the finished top level needs a picture too.
            Assert.Equal(Module.TopLevel + 1, module.Visuals.Distinct().Count());
            Assert.Equal([0, 1, 2], module.module_costs.Select(cost => cost.level));
            Assert.Equal([0, 1, 2], module.timers.Select(timer => timer.level));
            // A module that crafts nothing falls back to 1 and passes.
            Assert.Equal(1, module.CraftInit?.CraftEntire[0].CraftResult.CraftLevel ?? 1);
        });

    [Fact]
    public void No_recipe_makes_money_out_of_bought_ingredients()
    {
        var (bonus, discount) = (Fractions.SelectMany(it => it.Denefits).Max(tier => tier.Denefit),
            Fractions.SelectMany(it => it.Discounts).Max(tier => tier.Discounts));

        // Both sides are left in hundredths, which spares a division. As an example, two results
        // priced 100 with a bonus of 20 give 200 * 45 = 9000, and ingredients worth 150 with a
        // discount of 15 give 150 * 85 = 12750, so that recipe would pass.
        Assert.All(Recipes, recipe => Assert.True(
            recipe.CraftResult.Item.Price * recipe.CraftResult.Count * (25 + bonus)
            < recipe.CraftIteam.Sum(ingredient => ingredient.Item.Price * ingredient.Count) * (100 - discount),
            recipe.CraftResult.Item.AssetName));
    }

    /// <summary>
    /// Lists the event keys open to a player who has done the missions before this one and no
    /// others. Goods to sell must also be found in raids, whereas recipes count whatever level they
    /// need. Duplicates may occur; the caller puts the keys in a set.
    /// </summary>
    private IEnumerable<string> PossibleEvents(Fraction fraction, Mission mission, ItemDefinition[] found)
    {
        // Rewards are in tenths of a reputation point, so earlier missions worth 5 and 10 give
        // 1.5. This relies on AllMissions being in the order of play, and the mission's own reward
        // is left out because it is not yet earned.
        float reputation = fraction.AllMissions.TakeWhile(it => it != mission).Sum(it => it.AddReputation) / 10f;
        var onSale = fraction.ItemsToBay.Where(offer => offer.ReputationOpen <= reputation).Select(offer => offer.Item).ToList();
        var consumables = found.Concat(onSale)
            .Where(item => item is Lut { CategoryObject: CategoriesObject.MEDICAL or CategoriesObject.FOOD });
        return
        [
            MissionEvents.TakeLoot,
            MissionEvents.OutputNoKill,
            .. found.Select(MissionEvents.TakeLootOf),
            .. consumables.Select(MissionEvents.Use),
            .. Recipes.Select(recipe => MissionEvents.Craft(recipe.CraftResult.Item)),
            .. onSale.Select(item => MissionEvents.Buy(fraction, item)),
            .. fraction.PurchasedProducts.Intersect(found).Select(item => MissionEvents.Sell(fraction, item)),
            .. SceneNames.RaidMaps.Select(data.Stored<MapData>).SelectMany(map => EventsOn(map, mission)),
        ];
    }

    /// <summary>
    /// Kills of "bot" and the exits are open to any mission, while places and squads count only for
    /// the mission that owns them. Exits are known by their index in the map's list, so reordering
    /// that list changes the keys.
    /// </summary>
    private static IEnumerable<string> EventsOn(MapData map, Mission mission) =>
    [
        MissionEvents.Kill("bot", map.AssetName),
        .. map.Exits.SelectMany((_, i) => new[] { MissionEvents.FindExit(i), MissionEvents.ExitOut(map.AssetName, i) }),
        .. map.MissionPlaces.Where(place => place.Mission == mission.AssetName)
            .Select(place => MissionEvents.FindObject(place.Key)),
        .. map.Squads.Where(squad => squad.Mission == mission.AssetName)
            .Select(squad => MissionEvents.Kill(squad.FractionCharacter, map.AssetName)),
    ];

    /// <summary>
    /// Collects the loot sources named by the maps' spots and containers, then joins the items each
    /// source lists itself with those of its loot categories. Items that have no chance to spawn
    /// are left out. An item may appear more than once, which the set operations of the callers
    /// absorb.
    /// </summary>
    private ItemDefinition[] FoundInRaids()
    {
        var (kit, catalogue) = (SceneryKit.Load(), new Node().Add<DataGame>());
        var sources = data.All<MapData>().SelectMany(map => map.Places).SelectMany(place =>
            place.Spots.Keys.Select(name => kit.Spots[name]).Concat(place.Containers.Keys.Select(name => kit.Containers[name])));
        return
        [
            .. from source in sources.Distinct()
               let byCategory = catalogue.GetLootsByType(source.PossibleTypeLoots).Select(loot => loot.Definition)
               from item in source.Definitions().Concat(byCategory)
               where item.ProbabilityOfSpawn > 0
               select item,
        ];
    }
}
