/*
 * Draws thousands of bot loadouts from the spawner and checks how often each kind comes and what
 * it carries. The shares are counted on the packs as drawn, the contents on copies rebuilt from
 * their hashes, so one draw tests both the dice and the hash format. A second test draws names
 * from lists too short for the demand.
 */
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Bots;

public sealed class BotLoadoutTests
{
    [Fact]
    public void Loadouts_come_in_their_shares_with_spare_ammunition_and_survive_the_wire()
    {
        using var game = new TestGame();
        game.Join();
        var packs = Enumerable.Range(0, 2000).Select(_ => NPCSpawner.instance.GenerateBot()).ToList();
        var kinds = packs.ToLookup(pack => pack.SKIN_BODY!.StoredName);
        Assert.InRange(kinds["bot_scavenger"].Count(), 1760, 1850);
        Assert.InRange(kinds["bot_raider"].Count(), 70, 130);
        Assert.InRange(kinds["bot_elite"].Count(), 65, 125);

        foreach (var pack in packs.Select(drawn => PackCharacter.Parse(drawn.GetPackCharacterHash())))
        {
            var gun = pack.FIRST_GUN!;
            Assert.Equal(pack.SKIN_BODY!.StoredName == "bot_elite", pack.BACKPACK is null);
            // A pack without a backpack counts as 1, which passes, so the range binds real
            // backpacks alone.
            Assert.InRange(pack.BACKPACK?.Loots.Count ?? 1, 1, 5);

            // Pockets hold hashes where a rig holds finished loot, so they are turned into loot
            // first.
            var spares = pack.TACTICAL_RIG?.Loots ?? [.. pack.Pockets.Select(DataGame.GenerateLootByHash).OfType<Loot>()];
            Assert.InRange(spares.DistinctBy(Loot.GetHashCodeLoot).Count(), 2, 3);
            Assert.All(spares, spare => Assert.True(spare.Definition is ModificationsGuns magazine
                ? gun.CheckSupportModificationsGuns(magazine) && magazine.CountBullets == magazine.Capacity
                : spare.Definition.IsSameKind(gun.SupportBulletPack)));
        }
        Assert.DoesNotContain(packs, pack => pack.FIRST_GUN!.AssetName == pack.FIRST_GUN.StoredName);
    }

    [Fact]
    public void No_name_is_drawn_twice_even_when_the_lists_run_out()
    {
        using var game = new Headless();
        var spawner = new NPCSpawner { FirstName = ["Arvo", "Dask"], LastName = ["Flint", "Soot"] };
        var taken = new HashSet<string>();
        // Two first and two last names make four pairs, so ten draws must go beyond them.
        for (int i = 0; i < 10; i++) Assert.True(taken.Add(spawner.DrawName(taken)));
    }
}
