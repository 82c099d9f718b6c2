/*
 * Checks the item catalogue: which instance is current as scenes change, what it offers, how it
 * assembles random guns and how often items spawn. Tests create catalogues with NewCatalogue and
 * then use the static members of DataGame, which depend on the current instance. That shared
 * instance is why the order of creation matters here.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

public sealed class CatalogueTests : ItemTest
{
    [Theory]
    [InlineData(SceneNames.Village, true, true, false)]
    [InlineData(SceneNames.Shelter, true, false, true)]
    [InlineData(SceneNames.Menu, true, false, false)]
    [InlineData(SceneNames.Village, false, false, false)]
    [InlineData(SceneNames.Shelter, false, false, false)]
    public void The_first_catalogue_serves_until_its_scene_ends(string scene, bool hasCatalogue, bool isRaid, bool isShelter)
    {
        // The second catalogue is made while the first is alive, so it must stay empty and not
        // take over.
        var (first, second) = (NewCatalogue(), NewCatalogue());
        Assert.Same(first, DataGame.Instance);
        Assert.Empty(second.AllLoot);

        DataGame? next = null;
        // The callback runs when the scene is loaded, so next has its value after the step.
        // Without a new catalogue the instance must be null, and both scene checks are false even
        // in the village or the shelter.
        Data.World.Scenes.Register(scene, () => next = hasCatalogue ? NewCatalogue() : null);
        Data.World.Scenes.Load(scene);
        Data.World.Step(0.02f);

        Assert.Same(next, DataGame.Instance);
        Assert.Equal((isRaid, isShelter), (DataGame.IsGameScene(), DataGame.IsShelterScene()));
    }

    [Fact]
    public void The_library_offers_everything_but_keys_and_cases()
    {
        var catalogue = NewCatalogue();
        var offered = catalogue.GetLootsByType(Enum.GetValues<TypeLoot>().Except([TypeLoot.GUN_KIT]));

        // Sets are compared, so order and repeats do not matter. Keys are in AllLoot but not
        // offered; guns and rigs are the reverse.
        Assert.Equal(
            AllDefinitions().Where(item => item is not (ProtectCase or Lut { CategoryObject: CategoriesObject.KEY })).ToHashSet(),
            offered.Select(loot => loot.Definition).ToHashSet());
        Assert.Contains(catalogue.AllLoot, loot => loot.Definition is Lut { CategoryObject: CategoriesObject.KEY });
        Assert.DoesNotContain(catalogue.AllLoot, loot => loot.Definition is Gun or TacticalRig || loot.hash is not null);
    }

    [Fact]
    public void Random_guns_are_loaded_fit_together_and_leave_the_stored_ones_alone()
    {
        // Writes the stored definitions out as text before and after the draws. Equal texts show
        // that parts and cartridges went into copies.
        string Stored() => DataGame.GetHashSaveLoots(AllDefinitions().Select(item => new Loot(item)));
        string before = Stored();
        var drawn = NewCatalogue().GetLootsByType(Enumerable.Repeat(TypeLoot.GUN_KIT, 400));
        Gun[] guns = [.. drawn.Select(loot => (Gun)loot.Definition)];

        Assert.All(guns, gun =>
        {
            Assert.Equal(gun.UseModMagazine, gun.Magazine is not null);
            Assert.All(Gun.Slots.Select(gun.Fitted).OfType<ModificationsGuns>(),
                mod => Assert.True(gun.CheckSupportModificationsGuns(mod)));
            Assert.True(gun.FireBulletInMagazine());
        });
        // Taken over 400 draws, an aim should be fitted on about half of the guns that can use
        // one.
        Assert.InRange(guns.Where(gun => gun.UseModAim).Average(gun => gun.Aim is null ? 0 : 1), 0.4, 0.6);
        Assert.Equal(before, Stored());
        Assert.NotNull(DataGame.Instance!.GetRandomPackCharacter().FIRST_GUN);
    }

    /// <summary>
    /// Of 10,000 rolls, a chance of 0 must never hit, and 30 must hit about 2,975 times. At 100 the
    /// range centres on 9,900, so about one roll in a hundred still misses and a full 10,000 hits
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 2800, 3150)]
    [InlineData(100, 9850, 9950)]
    public void Spawn_rolls_follow_the_chance(int percent, int least, int most)
    {
        var loot = new Loot(new Lut { ProbabilityOfSpawn = percent });
        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => DataGame.CheckSpawn(loot)), least, most);
    }
}
