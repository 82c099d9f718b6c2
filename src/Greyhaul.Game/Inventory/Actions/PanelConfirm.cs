/*
 * Holds an action back until the player agrees to it. SetValueAndShow stores the item and the
 * action in the panel found in the current world and opens the dialog; Yes runs the action and
 * closes, No only closes. There is one pending action, which the next call replaces.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Asks before an item is thrown away for good.</summary>
public sealed class PanelConfirm : Widget
{
    private readonly ItemPicture picture = new();
    private readonly Window dialog;
    private Action? ActiveAction;

    internal PanelConfirm() => dialog = AddChild(Ui.Dialog("Warnings.Attention",
        Ui.Row(Ui.Well(picture).Sized(176, 136), TextConfirm.At(Anchor.Left).Grow()).Spaced(24),
        Ui.Row(Ui.Button("Button.No", Close).Grow(), Ui.DangerButton("Button.Yes", ClickYes, "trash").Grow()).Spaced(16)));

    public static PanelConfirm? instance => World.Current.Find<PanelConfirm>();

    public Label TextConfirm { get; } = Ui.Value().Wrapped();

    public static void SetValueAndShow(Loot loot, Action action)
    {
        // Without a panel in the world nobody can be asked, so the action is not run at all.
        if (instance is not { } panel) return;
        (panel.picture.Item, panel.ActiveAction) = (loot, action);
        panel.TextConfirm.Text = LocalizationManager.Localize("Warnings.AttentionDrop", loot.GetName());
        panel.dialog.Show();
    }

    public void ClickYes()
    {
        ActiveAction?.Invoke();
        World.Scenes.Unload(SceneNames.InfoItem);
        Close();
    }

    public void Close() => dialog.Close();
}
