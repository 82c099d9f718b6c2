/*
 * Shows one module at a time, with its picture and text on the left and two tabs on the right.
 * Open stores the module, lets CraftSystem list its recipes and shows the first tab; the tab's
 * Shown event then runs Refresh, which fills the header and both pages. When UpgradePage reports a
 * finished upgrade, the panel tells its listeners and opens the same module again. Closing hides
 * the panel and raises Closed, on which BunkerController returns the controls.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Economy;

/// <summary>The window of one module at a time: what it is on the left, and its upgrade or its recipes on the right.</summary>
public sealed class ModulePanel : Widget
{
    public const string GeneralTab = "Bunker.General", CraftTab = "Bunker.Crafting";

    private readonly Label nameActiveModule = Ui.Value().Font(Theme.TitleSize).Bold();
    private readonly Label discription = Ui.Value().Tinted(Theme.Muted).Wrapped();
    private readonly Image iconActiveModule = new();
    private readonly Stack pips = Ui.Row().Centered().Tall(8);
    private readonly UpgradePage general = new();
    private readonly CraftSystem craft = new();
    private readonly Button buttonCraft = Ui.Button(CraftTab, null, "craft");
    private readonly TabsUI tabs;

    public ModulePanel()
    {
        (Background, CatchesPointer) = (Theme.Shade, true);
        // Has no action of its own, like buttonCraft: TabsUI takes both buttons below.
        var buttonGeneral = Ui.Button(GeneralTab, null, "upgrade");
        var tabRow = Ui.Row(buttonGeneral.Wide(240), buttonCraft.Wide(240));
        var stage = Ui.Well(iconActiveModule).Pad(16).Tall(384);
        stage.Background = Theme.Well with { Fill = Color.Hex(0x2A2622), Bottom = Color.Hex(0x54432F) };
        AddChild(Ui.Panel(
            Ui.Row(nameActiveModule.Grow(), TradeUi.Balance(Currency.Money), Ui.IconButton("close", Close)).Spaced(16),
            Ui.Divider(),
            Ui.Row(
                Ui.Column(stage, pips, discription.Grow()).Spaced(24).Wide(560),
                Ui.Column(tabRow, new Widget(general, craft).Grow()).Spaced(24).Grow())
                .Spaced(32).Grow())
            .Pad(32).Sized(1536, 800).At(Anchor.Center)).Background = Theme.Panel with { Fill = Theme.Charcoal };

        // Buttons and pages are matched by position, so both lists must keep the same order.
        tabs = Add(new TabsUI([buttonGeneral, buttonCraft], [general, craft]));
        tabs.Shown += _ => Refresh();
        general.Completed += OnCompleted;
        // Goes through Close, as the close button does, so that Closed is raised either way;
        // hiding alone would leave the player without controls.
        Cancelled += Close;
        this.Hide();
    }

    public event Action? Closed;

    /// <summary>A module has reached its next level.</summary>
    public event Action<Module>? Upgraded;

    /// <summary>
    /// Null until the first Open; closing doesn't clear it.
    /// </summary>
    public Module? ActiveModule { get; private set; }

    public void Open(Module module)
    {
        ActiveModule = module;
        craft.SetUp(module);
        this.Show();
        // Comes last because showing a tab leads to Refresh, which needs ActiveModule and the new
        // recipe list.
        tabs.Show(0);
    }

    private void Close()
    {
        this.Hide();
        Closed?.Invoke();
    }

    private void OnCompleted(Module module)
    {
        // Listeners are told first, so the map shows the new level. Opening again then lists the
        // recipes which that level adds, and returns to the general tab.
        Upgraded?.Invoke(module);
        Open(module);
    }

    // Also at every change of tab, since each of the two spends what the other counts.
    private void Refresh()
    {
        // A tab may be shown before any module has been opened.
        if (ActiveModule is not { } module) return;
        nameActiveModule.Text =
            LocalizationManager.Localize("Bunker.Title", LocalizationManager.Localize(module.ModuleName), module.ModuleLevel);
        discription.Text = LocalizationManager.Localize(module.Discription);
        iconActiveModule.Sprite = module.Visual;
        pips.Replace(ShelterUi.Pips(module.ModuleLevel, 176));
        // Crafting is offered only for a module that has it and is past level 0.
        buttonCraft.Active = module is { hasCraft: true, ModuleLevel: > 0 };
        general.UpdateInfoUpgradeModule(new(module));
        craft.InitResultCraft();
    }
}
