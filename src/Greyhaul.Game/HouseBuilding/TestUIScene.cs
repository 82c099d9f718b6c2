/*
 * Lays out worn equipment, pockets, backpack, a container and a stash on one page, and fills the
 * tables with random loot. The constructor prepares the pack and the equipment, because Awake
 * places the equipment's slots in the layout before it fills anything. After that Update refills
 * the container on S and the stash on G, and keeps the drop button in step with the active item.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>
/// The developer scene of the slot tables, filled with random items. It has a loadout of its own and no account.
/// </summary>
public sealed class TestUIScene : Component
{
    private const int Columns = 5, MostRows = 14;

    private readonly CharacterLobby doll = new();
    private readonly PackCharacter pack;
    private readonly Button drop = Ui.DangerButton("Button.Drop", () => ItemDropHadler.ActiveItem?.Drop(), "trash");
    /// <summary>
    /// Created by a field initializer, so it exists before the constructor body reads its Setting.
    /// </summary>
    private readonly DataGame dataGame = new Node().Add<DataGame>();

    public TestUIScene()
    {
        var tuning = dataGame.Setting;
        pack = new()
        {
            SKIN_HEAD = tuning.StandartSkinHead,
            SKIN_BODY = tuning.StandartSkinBody,
            ANIMATOR_BOTTOM = tuning.StandartSkinBottop,
        };
        // The equipment and the doll work on the same pack: Dress hands it to the doll, so changes
        // to the pack show once this callback runs.
        Equipment = new(pack, Dress);
    }

    public SlotEquipment Equipment { get; }

    /// <summary>Stands for a container in a raid.</summary>
    public TableLoots tableLoots { get; } = new();

    /// <summary>Stands for the stash.</summary>
    public TableLoots tableLootsBackPack { get; } = new();

    protected override void Awake()
    {
        var worn = Ui.Column(
            Ui.Row(Ui.Column(Equipment.ItemHeadSet, Equipment.ItemArmour, Equipment.ItemPistol), Ui.Well(doll).Grow(),
                Ui.Column(Equipment.ItemHelmet, Equipment.ItemBackPack)),
            Equipment.ItemGun.At(Anchor.Left));
        var carried = Ui.Column(Ui.Heading("Inventory.Pockets"), Ui.Row(Equipment.ItemsPockets).Spaced(0),
            Ui.Heading("Slot.backpack"), Ui.Scroll(new(Equipment.TableLootsForBackpack.At(Anchor.TopLeft))).Grow());
        var stash = Ui.Scroll(new(tableLootsBackPack.At(Anchor.TopLeft)));
        tableLootsBackPack.Add(new OptimizationStorage(tableLootsBackPack, stash));
        var container = Ui.Column(
            Ui.Row(Ui.Heading("SlotTables.Container").Grow(),
                ButtonTakeAllOrPutAll.Create(TypeTransfer.TAKE_ALL, Equipment, tableLoots),
                ButtonTakeAllOrPutAll.Create(TypeTransfer.PUT_ALL, Equipment, tableLoots)),
            tableLoots.At(Anchor.Left),
            Ui.Heading("Inventory.Stash"), stash.Grow());
        var page = Ui.Page("SlotTables.Title", Ui.Row(
            Ui.Panel(Ui.Tabs(("SlotTables.Equipment", worn), ("SlotTables.Exchange", carried)).Grow()).Grow(),
            Ui.Panel(container.Grow()).Grow()).Spaced(16).Grow());
        page.CloseButton.Active = false;
        page.Header.AddChild(Ui.Caption("SlotTables.Keys"));
        page.Header.AddChild(drop);
        page.Show();
        Node.AddChild(new Canvas(CanvasOrder.Scene, page));

        Equipment.ItemsPockets[^1].SetProtect();
        // The last backpack of the catalogue is put on as a copy, so that what is packed into it
        // doesn't end up in the shared sample.
        Equipment.ItemBackPack.Fill(new(dataGame.AllBackPack[^1].Copy()));
        FillContainer();
        FillStash(rows: 4);
    }

    protected override void Update()
    {
        if (World.Input.WasPressed(Key.S)) FillContainer();
        // The upper bound of Next is exclusive, so the added 1 lets the stash reach MostRows: 1 to
        // 14 rows.
        if (World.Input.WasPressed(Key.G)) FillStash(World.Random.Next(1, MostRows + 1));
        // The active item is static state without an event here, so it is polled in each frame; a
        // slot without loot leaves the button disabled.
        drop.SetEnabled(ItemDropHadler.ActiveItem is { CurrentLoot: not null });
    }

    private void Dress() => doll.SetPackCharacter(pack);

    private void FillContainer()
    {
        tableLoots.FiilTable(RandomItems(4, 10));
        tableLoots.Search();
    }

    private void FillStash(int rows)
    {
        // The table takes its new size before it is filled. Count and places are equal, so 4 rows
        // of 5 columns ask for 20 items in 20 places.
        tableLootsBackPack.Init(Columns, rows);
        tableLootsBackPack.FiilTable(RandomItems(Columns * rows, Columns * rows));
    }

    // The catalogue hands out shared samples, which play must not change.
    private IEnumerable<Loot?> RandomItems(int count, int places) =>
        dataGame.CreateRandomLoot(count, places).Select(sample => sample is null ? null : new Loot(sample.Definition.Copy()));
}
