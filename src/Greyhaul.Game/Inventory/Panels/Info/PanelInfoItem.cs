/*
 * Shows an item's picture, description and figures, and offers the actions that suit it.
 * StartItemInfo goes through ItemPanels, which loads the scene and calls the constructor; that
 * builds the left column, then the buttons from Actions, and last fills in the figures. The
 * buttons lead to use, repair, assembly, a change of skin or a quick sale. UpdateRightPart runs
 * again when a gun has been altered here, so that figures and price keep up with it.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

/// <summary>One item in detail, with what can be done to it.</summary>
public sealed partial class PanelInfoItem : ItemPanel
{
    public const string Workbench = "(Workbench)";

    private const int AssemblyLevel = 1, RepairLevel = 2;
    private const float SideWidth = 584;

    private readonly Loot loot;
    private readonly ParameterList ListParametrs = new();

    /// <summary>What a quick sale would bring; null where none is offered.</summary>
    private Label? textMoney;

    /// <param name="view">Null for an item that is only on show, as in a shop: nothing can be done to it.</param>
    internal PanelInfoItem(Loot loot, PlacedObject? view) : base(SceneNames.InfoItem, view)
    {
        this.loot = loot;
        var picture = PanelUi.Showcase(new ItemPicture(loot) { WarnsOfNoAmmunition = false }).Tall(288);
        var left = Ui.Column(picture).Spaced(16).Wide(SideWidth);
        if (loot.Definition is Gun gun) left.AddChild(BuildModifications(gun));
        left.AddChild(Ui.Value(loot.GetDescription()).Font(22).Tinted(Theme.Muted).Wrapped());

        var window = Present(Ui.Dialog(ButtonOpenInfo.Key, Ui.Row(left, ListParametrs.Grow()).Spaced(24))).Boxed(1240);
        window.Title.Active = false;
        window.Header.AddChild(Ui.Value(loot.GetName()).Font(Theme.HeadingSize).Bold().Grow()).SetSiblingIndex(0);
        // The array makes Actions run just once, which matters because it also creates textMoney
        // and ButtonTakeOffMG. UpdateRightPart comes later so that the price label exists by then.
        if (view is not null && Actions(view).ToArray() is [_, ..] actions)
        {
            window.Box.AddChild(Ui.Divider());
            window.Box.AddChild(Ui.Row(actions).Spaced(12));
        }
        UpdateRightPart();
    }

    public static PanelInfoItem? instance => World.Current.Find<PanelInfoItem>();

    /// <summary>The item is the player's own, and the player is not in a raid.</summary>
    private bool CanBeWorkedOn => Item is not null && !DataGame.IsGameScene();

    public static void StartItemInfo(PlacedObject item) => ItemPanels.Open(SceneNames.InfoItem, item.CurrentLoot, item);

    /// <summary>
    /// With no placed object Item stays null, so there are no buttons, the gun's slots take no
    /// clicks, and the panel does not wait for the item to go.
    /// </summary>
    public static void StartItemInfo(Loot loot) => ItemPanels.Open(SceneNames.InfoItem, loot, null);

    /// <summary>Closes the panel if it is open.</summary>
    public static void CloseInfo() => instance?.Close();

    /// <summary>
    /// When the module's level is too low, it also tells the player, with a text for each level,
    /// such as SmallInfo.Workbench2 for repairs.
    /// </summary>
    private static bool HasWorkbench(int level)
    {
        if (StorageTable.ModuleLevel(Workbench) >= level) return true;
        PanelSmallInfo.Say($"SmallInfo.Workbench{level}");
        return false;
    }

    private IEnumerable<Widget> Actions(PlacedObject view)
    {
        // Use is offered in a raid too; everything after the next check is not.
        if (view.Definition is Lut lut && Inventory.CheckUse(lut)) yield return Ui.PrimaryButton(InventoryTexts.Use, Use, "use");
        if (!CanBeWorkedOn || view.Definition is ProtectCase) yield break;
        if (view.Definition is Protection && !Inventory.CheckMyItemCharacter(view))
        {
            // A status of 35/50 counts as worn and 50/50 does not. One without exactly one slash
            // fails the pattern, which leaves the button disabled.
            bool isWornDown = loot.GetStatus().Split('/') is [var left, var full] && left != full;
            yield return Ui.Button(PanelRepair.ButtonKey, Repair, "repair").With(button => button.SetEnabled(isWornDown));
        }
        if (view.Definition is Gun gun)
        {
            yield return Ui.PrimaryButton(PanelAssemblingGun.Title, Assemble, "assemble");
            ButtonTakeOffMG = Ui.Button("Button.TakeOff", () => TakeOff(gun), "minus");
            SetActiveMG(null);
            yield return ButtonTakeOffMG;
            yield return Ui.Button(PanelSkinGun.Title, () => ShowChangeSkin(gun), "edit");
        }
        textMoney = Ui.Value().Bold();
        yield return Ui.Spring();
        yield return Ui.Amount(Ui.MoneyIcon, textMoney);
        yield return new ButtonFastSell().Pad(new(24, 0)).With(button => button.ShowFor(view));
    }

    private void UpdateRightPart()
    {
        ListParametrs.Fill(loot);
        // A sale pays by the same PriceOf, whose cast cuts off fractions: a price of 1010 gives
        // 252.5 and so 252.
        textMoney?.Text = $"+ {Amounts.Text(ButtonFastSell.PriceOf(loot))}";
    }

    private void Use()
    {
        // A locked item is not put to use, but the panel closes either way.
        if (Item is { IsLocked: false }) Inventory.StartUseLoot(Item);
        Close();
    }

    private void Repair()
    {
        if (HasWorkbench(RepairLevel)) PanelRepair.StartRepair(Item!);
    }

    private void Assemble()
    {
        if (!HasWorkbench(AssemblyLevel)) return;
        if (DataGame.IsShelterScene()) PanelSmallInfo.Say("SmallInfo.Lobby");
        else PanelAssemblingGun.StartAssemblingGun(Item!);
    }
}
