/*
 * Builds the inventory window's widget tree in code. BuildWindow joins three columns into the
 * general page: BuildGear for the worn slots and the body, BuildCarried for the rig, backpack,
 * pockets and case, and RightSide, which BuildStash fills. It then stacks the header, pages and
 * overlays on one canvas and leaves that hidden until Show. The builders also set members that
 * other parts of the class use, such as DragDrop, CaseTools and StashFilter, so BuildWindow has to
 * run before any of those are read.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    /// <summary>
    /// Only the outer columns and the rig have fixed widths; the carried column and the backpack
    /// grow into what is left.
    /// </summary>
    private const float Gutter = 16, GearWidth = 568, SideWidth = 552, RigWidth = 336;

    /// <summary>The look of the window's panels.</summary>
    public static readonly BoxStyle Surface = Theme.Panel with { Fill = Color.Hex(0x191D21), Bottom = Theme.Charcoal };

    private readonly BodyPanel bodyPanel = new();
    private readonly DangerIcon dangerIcon = new();
    private readonly InventoryHeader header = new();
    private readonly Widget pages = new();
    /// <summary>
    /// These three are null until BuildWindow has run, whatever their types say.
    /// </summary>
    private Scroll scrollbarStorage = null!;
    private InventoryTetrisAddingWindow addingWindow = null!;
    private PanelConfirm confirm = null!;

    public Canvas canvas { get; } = new(CanvasOrder.Inventory);
    public CharacterLobby CharacterLobbyInInventory { get; } = new();
    public ActionBar ActionBar { get; } = new();
    public AreaBigTable StashFilter { get; private set; } = null!;

    /// <summary>Drags and selects the items of this window and of those that open over it.</summary>
    internal InventoryTetrisDragDropSystem DragDrop { get; private set; } = null!;

    /// <summary>Holds the stash's panel; the looting window is added here to lie in its place.</summary>
    public Widget RightSide { get; } = new() { Width = SideWidth };

    /// <summary>The row with the character's status; the treatment button is added here.</summary>
    public Stack BodyTools => bodyPanel.Tools;

    /// <summary>The heading over the protect case's contents; the case offer's button is added here.</summary>
    public Stack CaseTools { get; private set; } = null!;

    private void BuildWindow()
    {
        // Made first because the action bar needs its drag system, yet added to the frame last,
        // after the page and the adding window.
        var dragging = new Widget();
        ActionBar.Follow(DragDrop = dragging.Add<InventoryTetrisDragDropSystem>());
        var general = Ui.Row(BuildGear(), Ui.Column(BuildCarried().Grow(), ActionBar).Grow(), RightSide);
        GeneralInfo = pages.AddChild(general);
        StorageInfo = RightSide.AddChild(BuildStash());
        ButtonGeneral = AddTabButton("Inventory.Title", "inventory", OpenGeneralInfo);
        var skills = new SkillsPanel();
        AddTab("Skills.Title", "skills", skills, skills.Refresh);
        header.Closed += Close;

        var page = Ui.Column(header, pages.Grow()).Spaced(Gutter).Pad(24);
        var frame = new Widget(page, addingWindow = new InventoryTetrisAddingWindow(), dragging).Wide(Canvas.ReferenceSize.X);
        frame.Add<CorrectionInventory>();
        Node.AddChild(canvas).Cancelled += Close;
        canvas.Clicked += () => DragDrop.Deselect();
        canvas.AddChild(frame);
        canvas.AddChild(dangerIcon);
        // The tooltip layer lets the pointer through, or it would take the clicks and drags meant
        // for the items beneath it.
        canvas.AddChild(new Widget { BlocksRaycasts = false }).Add<TooltipCanvas>();
        // Hidden directly and not through Hide, so no ShownChanged is raised. Show returns at once
        // when the canvas is already shown, so it has to start hidden.
        canvas.SetShown(false);
        // The dialog has a canvas of its own, which hiding the window's canvas does not touch;
        // that is why Hide closes it separately.
        Node.AddChild(new Canvas(CanvasOrder.Dialog, confirm = new PanelConfirm()));
    }

    private static Stack Sheet(params ReadOnlySpan<Widget> children) =>
        new(isRow: false, children) { Background = Surface, Padding = Gutter, Gap = 12 };

    private static Stack SlotColumn(params InventoryTetris[] slots) =>
        Ui.Column([.. slots.Select(EquipmentSlots.Captioned)]).Spaced(4);

    private Stack BuildGear()
    {
        var doll = new DropBody(this, Ui.Picture("Ui/doll_stand"), CharacterLobbyInInventory.Inset(new(4, 128, 0, 0)));
        var worn = Ui.Row(
            SlotColumn(ItemHeadSetTetris, ItemArmourTetris, ItemTacticalRigTetris),
            doll.Grow(),
            SlotColumn(ItemHelmetTetris, ItemBackPackTetris, ItemProtectCaseTetris));
        var guns = Ui.Row(EquipmentSlots.Captioned(ItemGunTetris), EquipmentSlots.Captioned(ItemPistolTetris)).Spaced(Gutter);
        return Sheet(Ui.Column(worn, guns).Spaced(4), Ui.Spring(), new DropBody(this, bodyPanel)).Spaced(4).Wide(GearWidth);
    }

    private Stack BuildCarried()
    {
        var pocketsHeading = ContentsSection.Heading("Inventory.Pockets", Assets.Sprite("Slots/pocket"));
        // Six pockets in chunks of three give two rows.
        var pockets = Ui.Column([pocketsHeading, .. Pockets.Chunk(3).Select(row => Ui.Row(row))]);
        var protectCase = new ContentsSection(ItemProtectCaseTetris);
        CaseTools = protectCase.Tools;
        return Ui.Column(
            SideBySide(EquipmentSlots.Inside(ItemTacticalRigTetris), EquipmentSlots.Inside(ItemBackPackTetris)).Grow(),
            SideBySide(pockets, protectCase));

        // Both rows give their left sheet the same width, so the rig lines up with the pockets
        // below it.
        static Stack SideBySide(Widget left, Widget right) =>
            Ui.Row(Sheet(left.Grow()).Pad(12).Wide(RigWidth), Sheet(right.Grow()).Pad(12).Grow());
    }

    private Stack BuildStash()
    {
        var scroll = Ui.Scroll(StorageTetris);
        (scrollbarStorage, StashFilter) = (scroll.Get<Scroll>()!, new(StorageTetris));
        return Sheet(ContentsSection.Heading("Inventory.Stash", Ui.IconSprite("shelter")), StashFilter, scroll.Grow())
            .Pad(new(Gutter, 12)).Spaced(8);
    }
}
