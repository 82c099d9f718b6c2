/*
 * Covers the rules that items follow once they exist: price, weight, size, fitting, firing and the
 * texts shown to the player. Most items are built by hand with round numbers, so that each
 * expected value can be worked out from the test itself. Tests about fitting and firing use the
 * game's own definitions instead, and change only copies or items read from text. The Magazine
 * helper and Rounds supply the loaded magazine that several tests share.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

public sealed class LootTests : ItemTest
{
    /// <summary>
    /// One round costs 120 / 60 = 2 and weighs 0.6 / 60 = 0.01 kg, which the magazine figures below
    /// rely on.
    /// </summary>
    private static readonly BulletPack Rounds = new() { AssetName = "rounds", Price = 120, Weight = 0.6f, MaxCount = 60 };

    /// <summary>
    /// Armour and medical items keep a tenth of their price and earn the rest by what is left: 25
    /// of 50 gives 100 + 450 = 550, and 1 of 4 gives 100 + 225 = 325. Too much armour is capped at
    /// the full price, and a maximum of 0 means no reduction. A pack is priced by its share alone,
    /// where 2.5 becomes 2. Rigs and keys keep their full price.
    /// </summary>
    [Fact]
    public void Price_follows_what_is_left()
    {
        (ItemDefinition Item, int Price)[] cases =
        [
            (new BulletPack { Price = 250, MaxCount = 100, Count = 40 }, 100),
            (new BulletPack { Price = 250, MaxCount = 100, Count = 1 }, 2),
            (new Helmet { Price = 1000, MaxArmorGlassesConstant = 50, ArmorGlasses = 25 }, 550),
            (new Helmet { Price = 1000, MaxArmorGlassesConstant = 50 }, 100),
            (new Armour { Price = 1000, MaxArmorGlassesConstant = 50, ArmorGlasses = int.MaxValue }, 1000),
            (new Armour { Price = 1000 }, 1000),
            (new TacticalRig { Price = 1000, MaxArmorGlassesConstant = 50 }, 1000),
            (new Lut { Price = 1000, CategoryObject = CategoriesObject.MEDICAL, MaxResource = 4, Resource = 1 }, 325),
            (new Lut { Price = 1000, CategoryObject = CategoriesObject.KEY, MaxResource = 4, Resource = 1 }, 1000),
            (Magazine(bullets: 20), 340),
        ];
        Assert.Equal(cases.Select(c => c.Price), cases.Select(c => new Loot(c.Item).GetPrice()));
    }

    [Fact]
    public void Weight_counts_bullets_and_a_backpacks_list_but_not_a_rigs()
    {
        Loot magazine = new(Magazine(bullets: 20));
        // The empty magazine weighs 0.5 kg and its 20 rounds add 0.2 kg, so two of them bring the
        // 1 kg backpack to 2.4 kg.
        Assert.Equal(0.7f, magazine.GetWeight(), 0.001f);
        Assert.Equal(2.4f, new Loot(new BackPack { Weight = 1, Loots = [magazine, magazine] }).GetWeight(), 0.001f);
        Assert.Equal(1, new Loot(new TacticalRig { Weight = 1, Loots = [magazine] }).GetWeight());
    }

    [Fact]
    public void A_sight_without_a_slot_changes_size_and_scatter_but_is_not_priced_weighed_or_saved()
    {
        // Only UseModMagazine is set, so the sight and the muzzle device have no slot of their own
        // on this gun.
        var gun = new Gun { AssetName = "gun", Price = 1000, Weight = 3, ScatteringAngle = 10, UseModMagazine = true };
        gun.Magazine = Magazine(bullets: 20);
        gun.Aim = new() { AssetName = "sight", Price = 50, Weight = 1, NewHeight = 7, ScatterReductionPercentage = 50 };
        gun.MuzzleDevice = new() { AddWidth = 1, ScatterReductionPercentage = 20 };
        var loot = new Loot { scriptableObject = gun };

        // The reductions multiply, 10 * 0.5 * 0.8 = 4, rather than adding up to 70 percent. The
        // sight's NewHeight becomes the height of the gun.
        Assert.Equal((new Int2(3, 7), 4f), (loot.GetSize(), gun.CurrentScatteringAngle()));
        // The fitted magazine adds its bare 300 and 0.5 kg; its rounds count neither in the price
        // nor in the weight, although the text keeps their number.
        Assert.Equal((1300, 3.5f, "++G.gun.box.20...."), (loot.GetPrice(), loot.GetWeight(), Loot.GetHashSave(loot)));
        Assert.Equal(new(1, 1), new Loot(new Lut()).GetSize());
    }

    [Fact]
    public void Modifications_are_joined_replaced_and_recognised()
    {
        // The test fits parts to a copy, so the stored tarn stays as it was.
        var gun = Data.Stored<Gun>("tarn").Copy();
        var (scope, dot) = (Read<ModificationsGuns>("MG.optique_5.0"), Read<ModificationsGuns>("MG.collimator_11.0"));

        Assert.True(gun.JoinModificationsGuns(scope));
        // Joining refuses a taken slot and leaves the old sight in place, which is why the
        // replacement below can hand back scope.
        Assert.False(gun.JoinModificationsGuns(dot));
        Assert.Same(scope, gun.ReplacementModificationsGuns(dot));
        Assert.Same(dot, gun.Aim);
        Assert.True(gun.CheckSupportModificationsGuns(scope));
        Assert.False(gun.CheckSupportModificationsGuns(Read<ModificationsGuns>("MG.pistol_standart.1.8")));
        // Equality goes by what the item is and not by id, since a copy gets an id different from
        // its source.
        Assert.True(new Loot(scope.Copy()).Equals(new Loot(Data.Stored<ModificationsGuns>("optique_5"))));
    }

    [Fact]
    public void A_magazine_takes_only_its_own_ammunition_and_only_while_it_has_room()
    {
        // A copy of Rounds is accepted, so ammunition is not matched by object reference. The next
        // two lines fail for a full magazine, 30 of 30, and for the wrong calibre.
        Assert.True(Magazine(bullets: 0).CheckSupportBulletPack(new(Rounds.Copy())));
        Assert.False(Magazine(bullets: 30).CheckSupportBulletPack(new(Rounds)));
        Assert.False(Magazine(bullets: 0).CheckSupportBulletPack(Read("BP.20cal.20")));
    }

    /// <summary>
    /// The cases cover a fitted magazine, a gun without its magazine and a gun that holds its
    /// rounds itself.
    /// </summary>
    [Theory]
    [InlineData("G.tarn.tarn_30.2....", 2)]
    [InlineData("G.tarn......", 0)]
    [InlineData("G.longwatch.no.3....", 3)]
    public void Firing_empties_a_gun_and_leaves_the_one_it_was_copied_from_loaded(string hash, int shots)
    {
        var source = Read<Gun>(hash);
        var gun = source.Copy();
        // Ten tries exceed any load used here, so the count of successes equals the rounds in the
        // gun. The source can stay loaded only if the copy has a magazine of its own.
        Assert.Equal(shots, Enumerable.Range(0, 10).Count(_ => gun.FireBulletInMagazine()));
        Assert.Equal((false, shots > 0), (gun.CheckBulletInMagazine(), source.CheckBulletInMagazine()));
    }

    /// <summary>
    /// Items without anything to use up, such as gash with no armour, give an empty status, and a
    /// gun without its magazine gives 0/0.
    /// </summary>
    [Theory]
    [InlineData("H.helmet_3.0.40", "0/40")]
    [InlineData("G.tarn......", "0/0")]
    [InlineData("G.longwatch.no.3....", "3/5")]
    [InlineData("MG.tarn_30.1.7", "7/30")]
    [InlineData("TR.gash.0.0", "")]
    [InlineData("TR.tactical_rig_1.9.70", "9/70")]
    [InlineData("L.bandage.2", "2")]
    [InlineData("L.videocard.0", "")]
    public void Status_shows_what_is_left(string hash, string status) => Assert.Equal(status, Read(hash).GetStatus());

    [Fact]
    public void Parameter_lines_are_a_label_and_a_value()
    {
        Data.World.Service<GameSettings>().Language = Languages.English;
        // N parts the pouches and both lines are counted together: 1x2 occurs twice in the first
        // and once in the second, giving 3 pcs.
        var rig = new TacticalRig { Name = "InfoPanel.ItemType2", FirstLineItems = "2x2N1x2N1x2", SekondLineItems = "1x2N2x2" };
        var gun = new Gun
        {
            TypeGun = TYPE_GUN.Carbine,
            ScatteringAngle = 9,
            HorizontalOffsetFire = 0.5f,
            RotateOffsetFire = 0.25f,
            UseModMagazine = true,
            Weight = 2.9f,
            Aim = new() { ScatterReductionPercentage = 50, Weight = 0.2f },
        };

        Assert.Equal("Type|Barter item; Size|0x0; Pouches 1x2| 3 pcs; Pouches 2x2| 2 pcs; Weight|0 kg; Price|0", Lines(rig));
        // The weight line includes the sight, 2.9 + 0.2 = 3.1 kg, even though GetWeight leaves out
        // a sight that has no slot.
        Assert.Equal(
            "Class|Carbine; Recoil|5625; Spread|40; Damage|0; Rate of fire|0; Ammunition|No magazine; Weight|3.1 kg; Price|0",
            Lines(gun));
        Assert.Equal(
            "Type|Provisions; Water| - 10; Energy| + 25; Weight|0 kg; Price|0",
            Lines(new Lut { CategoryObject = CategoriesObject.FOOD, RestoreUnitsWater = -10, RestoreUnitsEnergy = 25 }));
        Assert.Equal(
            "Type|Magazine; Reload time| 0 sec.; Capacity| 30 pcs; Weight|0.7 kg; Fits|; Price|340",
            Lines(Magazine(20)));

        static string Lines(ItemDefinition item) => string.Join("; ", new Loot(item).GetParametrs());
    }

    /// <summary>
    /// Every call returns a new magazine, so one test cannot use up the rounds of another, while
    /// the ammunition type is shared.
    /// </summary>
    private static ModificationsGuns Magazine(int bullets) => new()
    {
        AssetName = "box",
        TypeModifications = TypeModificationsGuns.Magazine,
        Price = 300,
        Weight = 0.5f,
        Capacity = 30,
        CountBullets = bullets,
        SupportBulletPack = Rounds,
    };
}
