namespace Greyhaul.Game.Items;

public sealed partial class DataGame
{
    private Random Dice => World.Random;

    /// <summary>Rolls an item's spawn chance. The roll has 101 outcomes, so even 100 percent fails now and then.</summary>
    public static bool CheckSpawn(Loot loot) => World.Current.Random.Next(101) < loot.GetProbabilityOfSpawn();

    /// <summary>The samples of each category in turn, and a new gun for each <see cref="TypeLoot.GUN_KIT"/>.</summary>
    public Loot[] GetLootsByType(params IEnumerable<TypeLoot> typeLoot) =>
        [.. typeLoot.SelectMany(type => type == TypeLoot.GUN_KIT ? [CreateRandomGun()] : LibraryLoots[type.ToString()])];

    /// <summary>A new gun with a magazine if it takes one, and an even chance of filling each other slot.</summary>
    public Loot CreateRandomGun()
    {
        var gun = Dice.Pick(AllGun).Copy();
        foreach (var slot in Gun.Slots)
        {
            bool isFitted = gun.Uses(slot) && (slot == TypeModificationsGuns.Magazine || OneIn(2));
            gun.Fit(slot, isFitted ? Dice.Pick(gun.Supported(slot)).Copy() : null);
        }
        return new() { scriptableObject = gun };
    }

    /// <summary>A shared entry of <see cref="AllLoot"/>.</summary>
    public Loot GetRandomLoot() => Dice.Pick(AllLoot);

    /// <summary>Three times in ten a new gun, otherwise a shared entry of <see cref="AllLoot"/>.</summary>
    public Loot CreateRandomLoot() => Dice.Next(10) < 3 ? CreateRandomGun() : GetRandomLoot();

    /// <summary>Slots of which the first are filled, about half of those with guns.</summary>
    public Loot?[] CreateRandomLoot(int current_count, int max_count)
    {
        var slots = new Loot?[max_count];
        for (int i = 0; i < Math.Min(current_count, max_count); i++) slots[i] = OneIn(2) ? GetRandomLoot() : CreateRandomGun();
        return slots;
    }

    /// <summary>A loadout in the standard skins with a random gun and, now and then, some gear.</summary>
    public PackCharacter GetRandomPackCharacter()
    {
        return new(new()
        {
            [LoadoutString.HelmetKey] = Rarely(AllHelmet),
            [LoadoutString.HeadSetKey] = Rarely(AllHeadSet),
            [LoadoutString.ArmourKey] = Rarely(AllArmour),
            [LoadoutString.GunKey] = Loot.GetHashSave(CreateRandomGun()),
            [LoadoutString.SkinHeadKey] = Setting.StandartSkinHead.StoredName,
            [LoadoutString.SkinBodyKey] = Setting.StandartSkinBody.StoredName,
            [LoadoutString.SkinBottomKey] = Setting.StandartSkinBottop.StoredName,
        });

        string Rarely(IReadOnlyList<ItemDefinition> gear) => OneIn(5) ? Loot.GetHashSave(new(Dice.Pick(gear))) : "";
    }

    private bool OneIn(int outcomes) => Dice.Next(outcomes) == 0;
}
