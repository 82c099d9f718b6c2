/*
 * Builds random items and loadouts from the game's own definitions, writes them to text and reads
 * them back, first intact and then damaged. Each test runs through ForManySeeds, where a single
 * seed drives every random choice. AnyItem and AnyLoadout pick stored definitions, and
 * WithAnyState copies them and varies what play can change. StateOf flattens the result to text,
 * so that two items can be compared in full. Nesting ends because each inner list is built with a
 * depth one lower.
 */
using System.Text.Json;
using CsCheck;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Items;

public sealed class ItemPropertyTests : ItemTest
{
    /// <summary>
    /// Separators and words with a meaning in the format do more harm than random letters would,
    /// and 9999999999 does not fit an int.
    /// </summary>
    private static readonly string[] Scraps =
    [
        "", ".", "..", "+", "++", "#", "|", "=", "<", ">", "-", "../", "\\", "\0",
        "9999999999", "save_loot", "NULL", "no", "(Clone)",
    ];

    private readonly ItemDefinition[] definitions;

    public ItemPropertyTests() => definitions = AllDefinitions();

    [Fact]
    public void Every_item_survives_writing_and_reading() => ForManySeeds(random =>
    {
        var loot = AnyItem(random, depth: 3);
        // The id is part of the compared state, and so are the ids of listed items at every depth.
        Assert.Equal(StateOf(loot), StateOf(Read(Loot.GetHashSave(loot))));
        Assert.Empty(Data.Logged);
    });

    [Fact]
    public void Every_loadout_survives_writing_and_reading() => ForManySeeds(random =>
    {
        // Worn slots hold definitions and not Loot, so their own ids are not compared here.
        // Pockets are compared as text.
        var pack = AnyLoadout(random);
        var read = PackCharacter.Parse(pack.GetPackCharacterHash());
        Assert.Equal(Worn(pack).Select(StateOf), Worn(read).Select(StateOf));
        Assert.Equal(pack.Pockets, read.Pockets);
        Assert.Equal(pack.SKIN_HEAD!.StoredName, read.SKIN_HEAD!.StoredName);

        static ItemDefinition?[] Worn(PackCharacter p) =>
            [p.HELMET, p.HEADSET, p.ARMOUR, p.BACKPACK, p.TACTICAL_RIG, p.FIRST_GUN, p.PISTOL];
    });

    [Fact]
    public void A_damaged_hash_gives_a_usable_item_or_none_or_a_format_error() => ForManySeeds(random =>
    {
        Loot? loot = null;
        string text = Damage(Loot.GetHashSave(AnyItem(random, depth: 2)), random);
        Assert.True(Record.Exception(() => loot = DataGame.GenerateLootByHash(text)) is null or FormatException, text);
        // Null stands for both accepted failures, a text without an item and a FormatException, so
        // what follows checks only items that were really read.
        if (loot is null) return;
        Assert.NotEmpty(loot.GetParametrs());
        Assert.True(loot.Equals(Read(Loot.GetHashSave(loot))), text);
        // A loadout parts its pairs with | and its names from values with =, so an item that wrote
        // either would break the loadout holding it.
        Assert.DoesNotMatch("[|=]", Loot.GetHashSave(loot));
    });

    [Fact]
    public void A_damaged_loadout_gives_a_loadout_or_a_format_error() => ForManySeeds(random =>
    {
        string text = Damage(AnyLoadout(random).GetPackCharacterHash(), random);
        Assert.True(Record.Exception(() => PackCharacter.Parse(text)) is null or FormatException, text);
    });

    /// <summary>
    /// Strikes one to three times, each time replacing a stretch of 0, 1, 5 or up to 1000
    /// characters with a scrap. A stretch of 0 only inserts, and 1000 usually cuts off the tail.
    /// For example, L.bandage.2 struck at position 1 for 5 characters with + becomes L+age.2.
    /// </summary>
    private static string Damage(string text, Random random)
    {
        for (int blows = random.Next(1, 4); blows > 0; blows--)
        {
            int from = random.Next(text.Length + 1), to = Math.Min(text.Length, from + random.Pick([0, 1, 5, 1000]));
            text = text[..from] + random.Pick(Scraps) + text[to..];
        }
        return text;
    }

    /// <summary>
    /// Adds the id to the state of the definition. The overload below leaves out init-only
    /// properties, whose setters carry a required modifier, and shows EmptyList as empty text, so
    /// it equals a null value.
    /// </summary>
    private static string StateOf(Loot loot) => $"{loot.hash} {StateOf(loot.Definition)}";

    /// <summary>All that play can change, found by reflection so that state which the hash forgets is noticed.</summary>
    private static string StateOf(DataAsset? asset) => asset is null ? "none" : $"{asset.StoredName}({string.Join(", ",
        from property in asset.GetType().GetProperties()
        where property.SetMethod?.ReturnParameter.GetRequiredCustomModifiers() is []
            && property.DeclaringType != typeof(DataAsset)
        select property.GetValue(asset) switch
        {
            List<Loot> loots => $"[{string.Join("; ", loots.Select(StateOf))}]",
            DataAsset part => StateOf(part),
            ItemHash.EmptyList => "",
            var value => value?.ToString(),
        })})";

    /// <summary>
    /// Samples share one Data world and its log, so they run on one thread and the world is entered
    /// anew for each.
    /// </summary>
    private void ForManySeeds(Action<Random> test) => Gen.Int.Sample(seed =>
    {
        using var scope = Data.World.Enter();
        test(new(seed));
    }, iter: 1500, threads: 1);

    private PackCharacter AnyLoadout(Random random)
    {
        return new()
        {
            HELMET = Maybe<Helmet>(),
            HEADSET = Maybe<HeadSet>(),
            ARMOUR = Maybe<Armour>(),
            BACKPACK = Maybe<BackPack>(),
            TACTICAL_RIG = Maybe<TacticalRig>(),
            FIRST_GUN = Maybe<Gun>(),
            PISTOL = Maybe<Gun>(),
            SKIN_HEAD = random.Pick(Data.All<SkinHead>()),
            Pokets_2 = Loot.GetHashSave(AnyItem(random, depth: 1)),
            Pokets_6 = AnyLayout(random, depth: 1),
        };

        // Leaves a slot empty one time in three, so that loadouts with gaps are covered too.
        T? Maybe<T>() where T : ItemDefinition =>
            random.Next(3) == 0 ? null : (T)WithAnyState(random.Pick(Data.All<T>()), random, depth: 1);
    }

    private Loot AnyItem(Random random, int depth)
    {
        // The kind is drawn before the definition, so a kind with few definitions comes up as
        // often as one with many.
        var kind = random.Pick([.. definitions.GroupBy(item => item.GetType())]);
        return new(WithAnyState(random.Pick([.. kind]), random, depth));
    }

    /// <summary>
    /// The default encoder would write each plus sign as an escape sequence; the relaxed one leaves
    /// the ids inside the layout readable.
    /// </summary>
    private string AnyLayout(Random random, int depth) => JsonSerializer.Serialize(
        AnyItems(random, depth).Select(Loot.GetHashSave),
        new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    private List<Loot> AnyItems(Random random, int depth) =>
        [.. Enumerable.Range(0, depth == 0 ? 0 : random.Next(4)).Select(_ => AnyItem(random, depth - 1))];

    private ItemDefinition WithAnyState(ItemDefinition stored, Random random, int depth)
    {
        // The copy is essential, because changes to a stored definition would leak into later
        // samples.
        var item = stored.Copy();
        // The range from -5 to 399 goes below zero and past many maximums on purpose of the round
        // trip: such counts must be written and read back unaltered.
        int number = random.Next(-5, 400);
        switch (item)
        {
            case Lut lut: lut.Resource = number; break;
            case BulletPack pack: pack.Count = number; break;
            case Protection gear: (gear.ArmorGlasses, gear.MaxArmorGlasses) = (number, random.Next(100)); break;
            case ModificationsGuns { Capacity: > 0 } magazine: magazine.CountBullets = number; break;
            case Gun gun:
                // A gun with a separate magazine takes its bullet count from the magazine fitted
                // below, so Ammunition is varied only for the others.
                if (!gun.UseModMagazine) gun.Ammunition = number;
                if (gun.UseSkin && random.Next(2) == 0) gun.Skin = random.Pick(gun.SupportSkins);
                foreach (var slot in Gun.Slots.Where(slot => gun.Uses(slot) && random.Next(3) > 0))
                    gun.Fit(slot, (ModificationsGuns)WithAnyState(random.Pick(gun.Supported(slot)), random, 0));
                break;
        }

        // A container is given either a list or a layout text, not both. A rig's text joins two
        // layouts with #.
        if (item is IListContainer list && random.Next(2) == 0) list.Loots = AnyItems(random, depth);
        else if (item is TacticalRig rig) rig.NestedItems = $"{AnyLayout(random, depth)}#{AnyLayout(random, depth)}";
        else if (item is IItemContainer container) container.NestedItems = AnyLayout(random, depth);
        return item;
    }
}
