using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private const float Gutter = 16, GearWidth = 568, SideWidth = 552, RigWidth = 312;

    private readonly BodyPanel bodyPanel = new();
    private readonly DangerIcon dangerIcon = new();
    private readonly InventoryHeader header = new();
    private readonly Widget pages = new();
    private Scroll scrollbarStorage = null!;

    public Canvas canvas { get; } = new(CanvasOrder.Inventory);
    public CharacterLobby CharacterLobbyInInventory { get; } = new();
    public ActionBar ActionBar { get; } = new();
    public AreaBigTable StashFilter { get; private set; } = null!;

    /// <summary>Holds the stash's panel; the looting window is added here to lie in its place.</summary>
    public Widget RightSide { get; } = new() { Width = SideWidth };

    /// <summary>The row with the character's status; the treatment button is added here.</summary>
    public Stack BodyTools => bodyPanel.Tools;

    /// <summary>The heading over the protect case's contents; the case offer's button is added here.</summary>
    public Stack CaseTools { get; private set; } = null!;

    private void BuildWindow()
    {
        var dragging = new Widget();
        ActionBar.Follow(dragging.Add<InventoryTetrisDragDropSystem>());
        var general = Ui.Row(BuildGear(), Ui.Column(BuildCarried().Grow(), ActionBar).Spaced(Gutter).Grow(), RightSide).Spaced(Gutter);
        GeneralInfo = pages.AddChild(general);
        StorageInfo = RightSide.AddChild(BuildStash());
        ButtonGeneral = AddTabButton("Inventory.Title", "inventory", OpenGeneralInfo);
        header.Closed += Close;

        var page = Ui.Column(header, pages.Grow()).Spaced(Gutter).Pad(24);
        var frame = new Widget(page, new InventoryTetrisAddingWindow(), dragging).Wide(Canvas.ReferenceSize.X);
        frame.Add<CorrectionInventory>();
        Node.AddChild(canvas).Cancelled += Close;
        canvas.Clicked += () => InventoryTetrisDragDropSystem.Instance?.Deselect();
        canvas.AddChild(frame);
        canvas.AddChild(dangerIcon);
        canvas.AddChild(new Widget { BlocksRaycasts = false }).Add<TooltipCanvas>();
        canvas.SetShown(false);
        Node.AddChild(new Canvas(CanvasOrder.Dialog, new PanelConfirm()));
    }

    private static Stack Sheet(params ReadOnlySpan<Widget> children) => Ui.Panel(children).Pad(Gutter).Spaced(12);

    private static Stack SlotColumn(params InventoryTetris[] slots) => Ui.Column([.. slots.Select(EquipmentSlots.Captioned)]).Spaced(4);

    private Stack BuildGear()
    {
        var doll = new DropBody(this, Ui.Picture("Ui/doll_stand"), CharacterLobbyInInventory);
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
        var pockets = Ui.Column(pocketsHeading, Ui.Row([.. Pockets.Take(3)]), Ui.Row([.. Pockets.Skip(3)]));
        var protectCase = new ContentsSection(ItemProtectCaseTetris);
        CaseTools = protectCase.Tools;
        return Sheet(
            Ui.Row(EquipmentSlots.Inside(ItemTacticalRigTetris).Wide(RigWidth), EquipmentSlots.Inside(ItemBackPackTetris).Grow())
                .Spaced(Gutter).Grow(),
            Ui.Divider(),
            Ui.Row(pockets.Wide(RigWidth), protectCase.Grow()).Spaced(Gutter));
    }

    private Stack BuildStash()
    {
        var scroll = Ui.Scroll(StorageTetris);
        (scrollbarStorage, StashFilter) = (scroll.Get<Scroll>()!, new(StorageTetris));
        return Sheet(ContentsSection.Heading("Inventory.Stash", Ui.IconSprite("shelter")), StashFilter, scroll.Grow());
    }
}
