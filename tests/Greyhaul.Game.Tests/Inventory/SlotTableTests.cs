/*
 * Plays the cell tables of the test scene through a headless game, with real pointer drags, clicks
 * and wheel turns. Lay turns a text of item hashes joined by '|' into the contents of the
 * container; a test then acts and compares the table's text, its remaining loot or a census of the
 * items. xUnit builds the class anew for each test case, so each has its own game and scene, and
 * Dispose ends that game.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.HouseBuilding;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class SlotTableTests : IDisposable
{
    /// <summary>
    /// The fourth field is the number of cartridges in the gun: the kestrel has 10 in its magazine,
    /// and the longwatch, with "no" for a magazine, has 2.
    /// </summary>
    private const string Rifle = "G.kestrel.kestrel_30.10....", Hunter = "G.longwatch.no.2....",
        Pistol = "G.marten.marten_15.15....";
    /// <summary>
    /// Rounds ends in a dot so that a test can append the count, as in Rounds + "90".
    /// </summary>
    private const string Bandage = "L.bandage.2", Rounds = "BP.5,56x45.";

    private readonly Headless game = new();
    private readonly TestUIScene scene;

    public SlotTableTests()
    {
        GameStart.Begin(game.World, new(), SceneNames.TestUI);
        scene = game.Step().World.Find<TestUIScene>()!;
    }

    private TableLoots Container => scene.tableLoots;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A long gun covers two cells but has one entry in the text, so after a rifle the next item
    /// sits in cell 2. Cell 4 ends a row, so a rifle dropped there stays where it was. Loading
    /// moves what fits: the hunter gun goes from 2 to 5 and the pack from 30 to 27, while 90 and 40
    /// rounds become 100 and 30. A magazine dropped on the rifle's second cell changes places with
    /// the fitted one.
    /// </summary>
    [Theory]
    [InlineData(Rifle, 0, 3, "|||" + Rifle)]
    [InlineData(Rifle, 0, 4, Rifle)]
    [InlineData("|" + Rifle, 1, 0, Rifle)]
    [InlineData(Rifle, 0, 1, "|" + Rifle)]
    [InlineData(Rifle + "|" + Bandage, 2, 1, Rifle + "|" + Bandage)]
    [InlineData(Pistol + "|" + Bandage, 1, 0, Bandage + "|" + Pistol)]
    [InlineData(Hunter + "|BP.7,62x54R.30", 2, 0, "G.longwatch.no.5....|BP.7,62x54R.27")]
    [InlineData("MG.kestrel_30.1.10|" + Rounds + "20", 1, 0, "MG.kestrel_30.1.30")]
    [InlineData(Rounds + "90|" + Rounds + "40", 1, 0, Rounds + "100|" + Rounds + "30")]
    [InlineData(Rifle + "|MG.kestrel_30.1.30", 2, 1, "G.kestrel.kestrel_30.30....|MG.kestrel_30.1.10")]
    public void A_drop_moves_swaps_loads_or_fits(string before, int from, int to, string after)
    {
        Lay(before);
        game.Step().Drag(Middle(Container.ItemsBox[from]), Middle(Container.ItemsBox[to]));
        // Keeps what follows the last '+' of an entry, blanks the empty cells and cuts trailing
        // separators, so expected texts need not spell out the whole table.
        Assert.Equal(after, string.Join('|', Container.StashText.Split('|').Select(hash => hash.Split('+')[^1]))
            .Replace("NULL", "").TrimEnd('|'));
    }

    [Fact]
    public void The_search_goes_on_past_a_cell_that_lost_its_item_and_holds_take_all_until_it_ends()
    {
        Lay($"{Bandage}|{Bandage}|{Bandage}");
        Container.Search();
        game.Pass(0.5f);
        Container.ItemsBox[0].Clear();
        // After 1.6 seconds one of the two remaining items has been searched, so the click must
        // take nothing. A further second completes the search, and the same button then moves
        // both.
        game.Pass(1.1f).Click("Button.CollectAll");
        Assert.Equal([true, false], Container.AllLoot.Select(item => item.IsSearched));

        game.Pass(1).Click("Button.CollectAll");
        Assert.Equal(2, ((BackPack)scene.Equipment.ItemBackPack.CurrentLoot!.Definition).Loots.Count);
    }

    [Fact]
    public void A_long_gun_that_finds_no_pair_of_cells_stays_while_the_rest_is_taken()
    {
        // Without the backpack the free cells offer no adjacent pair for the rifle, though the
        // pistol and the bandage still find single ones.
        scene.Equipment.ItemBackPack.Clear();
        Lay($"{Bandage}|{Rifle}|{Pistol}");
        game.Step(2).Click("Button.CollectAll");

        Assert.Equal(["kestrel"], Container.AllLoot.Select(item => item.Definition.StoredName));
        Assert.Equal(["marten", "bandage"], scene.Equipment.GetLootsInInventory().Select(item => item.Definition.StoredName));
    }

    [Fact]
    public void Random_moves_take_all_and_put_all_neither_lose_nor_double_anything()
    {
        // The fixed seed repeats the same moves on each run, so a failure can be replayed.
        var dice = new Random(7);
        Lay($"{Rifle}|{Rounds}70|{Rounds}70|MG.kestrel_30.1.3|B.sport_backpack.|H.helmet_3.55.55|{Pistol}|MG.collimator_11.0.0");
        var (before, layouts) = (Census(), new HashSet<string>());
        for (int move = 0; move < 1500; move++)
        {
            // A cell counts as reachable when a hit test at its middle returns that cell, which
            // leaves out cells that are scrolled away or covered.
            var cells = game.Shown<ItemBoxSmall>().Where(cell => game.World.Screen.HitTest(Middle(cell)) == cell).ToList();
            if (dice.Next(12) == 0)
                game.Click(dice.Pick(["Button.CollectAll", "Button.PutAll", "SlotTables.Equipment", "SlotTables.Exchange"]));
            else game.Drag(Middle(dice.Pick(cells.FindAll(cell => !cell.IsFree))), Middle(dice.Pick(cells)));
            Assert.Equal(before, Census());
            layouts.Add(Container.StashText);
        }
        // Guards against an empty success: if most drags did nothing, the census would hold
        // without proving anything.
        Assert.True(layouts.Count > 200);
    }

    [Fact]
    public void A_long_stash_draws_only_the_rows_in_its_frame_and_empty_pairs_are_counted_apart()
    {
        var stash = scene.tableLootsBackPack;
        game.Do(() => stash.Init(5, 14)).Step(2);
        var frame = stash.GetInParents<ScrollView>()!;
        bool[] Shown() => [.. stash.ItemsBox.Select(cell => cell.Alpha > 0)];
        // Distinct keeps the order of first appearance, so this says that the first cell is drawn
        // and that some later one is not.
        Assert.Equal([true, false], Shown().Distinct().ToArray());

        var before = Shown();
        game.MoveTo(frame.ScreenRect.Center).TurnWheel(-10).Step(2);
        Assert.NotEqual(before, Shown());
        Assert.All(stash.ItemsBox.Where(cell => cell.ScreenRect.Overlaps(frame.ScreenRect)), cell => Assert.Equal(1, cell.Alpha));

        Lay("");
        // The counts agree with two rows of five cells, where a pair may not cross the row end: 2
        // + 2 when empty. With cells 1 and 7 taken, the pairs left are 2-3, 5-6 and 8-9.
        Assert.Equal(4, Container.CheckEmptyItemForGun());
        Lay($"|{Bandage}||||||{Bandage}");
        Assert.Equal(3, Container.CheckEmptyItemForGun());
    }

    private static Vector2 Middle(ItemBoxSmall cell) => cell.ScreenRect.Center;

    private void Lay(string hashes) =>
        Container.FiilTable(hashes.Split('|').Select(hash => hash == "" ? null : DataGame.GenerateLootByHash(hash)));

    /// <summary>Every item by name, with parts counted apart from their guns and cartridges apart from their packs.</summary>
    private string[] Census() =>
    [
        .. game.World.All<ItemBoxSmall>().Where(cell => cell.MainTable?.ItemBackPack is null)
            .SelectMany(cell => Contents(cell.CurrentLoot?.Definition)).CountBy(name => name).Select(pair => $"{pair}").Order(),
    ];

    /// <summary>
    /// Opens guns and backpacks recursively, so fitting a part or filling a magazine moves names
    /// without changing the totals. Census skips the cells of a backpack's own table, because the
    /// BackPack arm already counts them, and sorts its pairs so that position does not matter. An
    /// unfitted slot yields null and adds nothing.
    /// </summary>
    private static IEnumerable<string> Contents(ItemDefinition? item) => item switch
    {
        null => [],
        BulletPack pack => Enumerable.Repeat("cartridge", pack.Count),
        Gun gun => [gun.StoredName, .. Enumerable.Repeat("cartridge", gun.Ammunition),
            .. Gun.Slots.Select(gun.Fitted).SelectMany(Contents)],
        ModificationsGuns part => [part.StoredName, .. Enumerable.Repeat("cartridge", part.CountBullets)],
        BackPack backpack => [backpack.StoredName, .. backpack.Loots.SelectMany(inner => Contents(inner.Definition))],
        _ => [item.StoredName],
    };
}
