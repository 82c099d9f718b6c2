/*
 * Lays out a dead character's gear slots and pockets and moves a loadout in and out of them. Fill
 * places the items and opens the grids to the player, WriteBack copies the grids into the same
 * loadout, and Clear empties and locks them. ActivePackCharacter is also the switch for Changed:
 * while it is null, grid changes update the panel but are not reported. Fill empties nothing
 * itself, so Clear must come before another Fill.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>A dead character's loadout as slots and pockets, with the insides of the rig and the backpack.</summary>
public sealed class DeadBodyPanel : Stack
{
    private const float SlotHeight = 104;

    /// <summary>
    /// The seven gear slots and the pockets. The grids inside a worn rig or backpack are not listed
    /// here; CarriedItems reaches them through InnerGrids.
    /// </summary>
    private readonly InventoryTetris[] grids;
    private readonly Widget rigInside, backPackInside;

    public DeadBodyPanel() : base(isRow: false)
    {
        (rigInside, backPackInside) = (EquipmentSlots.Inside(BoxTacticalRigDeadBody), EquipmentSlots.Inside(BoxBackPackDeadBody));
        var pockets = Ui.Column(Ui.Caption("Inventory.Pockets").Font(18), Ui.Row([.. BoxPokets])).Spaced(4);
        Widget[] rows =
        [
            Slots(BoxGunDeadBody, BoxPistolDeadBody),
            Slots(BoxHeadsetDeadBody, BoxHelmetDeadBody, BoxArmourDeadBody, BoxTacticalRigDeadBody, BoxBackPackDeadBody),
            pockets, rigInside, backPackInside,
        ];
        foreach (var row in rows) AddChild(row);
        (Gap, rigInside.Active, backPackInside.Active) = (12, false, false);

        grids =
        [
            BoxHeadsetDeadBody, BoxHelmetDeadBody, BoxArmourDeadBody, BoxGunDeadBody, BoxPistolDeadBody,
            BoxTacticalRigDeadBody, BoxBackPackDeadBody, .. BoxPokets,
        ];
        EquipmentSlots.Pair(BoxArmourDeadBody, BoxTacticalRigDeadBody);
        // Locked until Fill has run, so that an empty panel takes no items.
        foreach (var grid in grids)
        {
            (grid.IsBox, grid.IsInteractive) = (true, false);
            grid.Changed += OnGridChanged;
        }

        static Stack Slots(params InventoryTetris[] slots) => Ui.Row([.. slots.Select(EquipmentSlots.Captioned)]);
    }

    /// <summary>The player has changed something on the body, or inside its rig or backpack.</summary>
    public event Action? Changed;

    /// <summary>
    /// Property initializers run before the constructor body, which can therefore already put these
    /// slots into rows.
    /// </summary>
    public InventoryTetris BoxGunDeadBody { get; } = EquipmentSlots.Create(TypeTetris.GUN, 328, SlotHeight);
    public InventoryTetris BoxPistolDeadBody { get; } = EquipmentSlots.Create(TypeTetris.PISTOL, 176, SlotHeight);
    public InventoryTetris BoxHeadsetDeadBody { get; } = GearSlot(TypeTetris.HEADSET);
    public InventoryTetris BoxHelmetDeadBody { get; } = GearSlot(TypeTetris.HELMET);
    public InventoryTetris BoxArmourDeadBody { get; } = GearSlot(TypeTetris.ARMOUR);
    public InventoryTetris BoxTacticalRigDeadBody { get; } = GearSlot(TypeTetris.UNLOADING_SYSTEM);
    public InventoryTetris BoxBackPackDeadBody { get; } = GearSlot(TypeTetris.BACKPACK);

    public IReadOnlyList<InventoryTetris> BoxPokets { get; } =
        [.. Enumerable.Range(0, PackCharacter.PocketCount).Select(_ => EquipmentSlots.Pocket())];

    /// <summary>The loadout that is shown.</summary>
    public PackCharacter? ActivePackCharacter { get; private set; }

    /// <summary>What is not worn, and so has to be searched, in the order of the search.</summary>
    public IEnumerable<PlacedObject> CarriedItems =>
        LobbyInventory.ItemsIn(BoxTacticalRigDeadBody.InnerGrids.Concat(BoxPokets).Concat(BoxBackPackDeadBody.InnerGrids));

    /// <summary>All that is on the body.</summary>
    public IEnumerable<PlacedObject> Items => LobbyInventory.ItemsIn(grids).Union(CarriedItems);

    /// <summary>The definition of a slot's item, if that is of the slot's kind.</summary>
    public static T? Setter<T>(InventoryTetris slot) where T : ItemDefinition => slot.Held?.Definition as T;

    /// <summary>
    /// The loadout is kept by reference, and WriteBack later changes that same object.
    /// </summary>
    public void Fill(PackCharacter pack)
    {
        // A pistol carried as the main gun moves to the pistol slot if that is free; otherwise it
        // stays in the gun slot. The loadout itself is changed here, so the move differs from the
        // master's text and goes out with the next change.
        if (pack is { FIRST_GUN.IsPistol: true, PISTOL: null }) (pack.FIRST_GUN, pack.PISTOL) = (null, pack.FIRST_GUN);
        Wear(BoxHeadsetDeadBody, pack.HEADSET);
        Wear(BoxHelmetDeadBody, pack.HELMET);
        Wear(BoxArmourDeadBody, pack.ARMOUR);
        Wear(BoxGunDeadBody, pack.FIRST_GUN);
        Wear(BoxPistolDeadBody, pack.PISTOL);
        Wear(BoxTacticalRigDeadBody, pack.TACTICAL_RIG);
        Wear(BoxBackPackDeadBody, pack.BACKPACK);
        foreach (var (pocket, text) in BoxPokets.Zip(pack.Pockets))
        {
            // A pocket text is either a saved grid, which starts with a brace, or the hash of a
            // single item. A hash that is empty or malformed reads as null and falls through to
            // Load.
            if (!text.StartsWith('{') && LootDraw.Read(text) is { } item) pocket.AddPlaceItem(item);
            else pocket.Load(text);
        }
        // Empty slots are opened too, so the player can also put things on the body.
        foreach (var grid in grids) grid.IsInteractive = true;
        // Set last, so that filling raises no Changed. Set earlier, placing the headset would lead
        // to a WriteBack while the helmet slot was still empty, and the helmet would be lost from
        // the loadout.
        ActivePackCharacter = pack;
    }

    /// <summary>Makes the loadout that is shown, if any, what the grids hold now.</summary>
    public PackCharacter? WriteBack()
    {
        if (ActivePackCharacter is not { } pack) return null;
        // An empty slot, or an item of another kind, gives null and so removes that piece from the
        // loadout.
        pack.HEADSET = Setter<HeadSet>(BoxHeadsetDeadBody);
        pack.HELMET = Setter<Helmet>(BoxHelmetDeadBody);
        pack.ARMOUR = Setter<Armour>(BoxArmourDeadBody);
        pack.FIRST_GUN = Setter<Gun>(BoxGunDeadBody);
        pack.PISTOL = Setter<Gun>(BoxPistolDeadBody);
        pack.TACTICAL_RIG = Setter<TacticalRig>(BoxTacticalRigDeadBody);
        pack.BACKPACK = Setter<BackPack>(BoxBackPackDeadBody);
        // Pockets are stored by position in the form that Load reads, so the loadout needs an
        // entry for every pocket slot.
        foreach (var (index, pocket) in BoxPokets.Index()) pack.Pockets[index] = pocket.Save();
        return pack;
    }

    public void Clear()
    {
        // Forgotten before the grids are emptied, or clearing them would be reported as the player
        // stripping the body.
        ActivePackCharacter = null;
        foreach (var grid in grids)
        {
            grid.ClearAll();
            grid.IsInteractive = false;
        }
    }

    private static InventoryTetris GearSlot(TypeTetris kind) => EquipmentSlots.Create(kind, 96, SlotHeight);

    /// <summary>
    /// Places one worn piece; null leaves the slot empty. Worn gear goes to AddFounds before it is
    /// placed, whereas pocket items do not, as they belong to CarriedItems and are searched for.
    /// </summary>
    private static void Wear(InventoryTetris slot, ItemDefinition? worn)
    {
        if (worn is null) return;
        var item = new Loot(worn);
        InventoryTetrisDragDropSystem.AddFounds(item);
        slot.AddPlaceItem(item);
    }

    /// <summary>
    /// The insides follow their slots during Fill and Clear as well, but only a change made while a
    /// loadout is shown is passed on.
    /// </summary>
    private void OnGridChanged()
    {
        rigInside.Active = BoxTacticalRigDeadBody.Held is not null;
        backPackInside.Active = BoxBackPackDeadBody.Held is not null;
        if (ActivePackCharacter is not null) Changed?.Invoke();
    }
}
