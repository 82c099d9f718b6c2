/*
 * Lays out the upgrade tab and fills it from a ModuleUpgrade. The constructor builds every view
 * once, the idle one, the building one and the notice for the top level, all in the same place.
 * Fill then writes the texts and switches the views by the upgrade's state, so nothing is rebuilt
 * but the bonus lines and the needs. The button handlers belong to the same class.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Economy;

public sealed partial class UpgradePage
{
    /// <summary>
    /// Each of the two bonus cards shows at most this many lines; their row has a fixed height of
    /// 192.
    /// </summary>
    private const int MostBonuses = 2;
    private const float SpinnerSpeed = 40, ButtonWidth = 288;

    private readonly Stack actualBonus = Ui.Column(), futurelBonus = Ui.Column(), needs = Ui.Row().Spaced(16);
    private readonly Label costUpdateModule = Ui.Value().Bold(), timeUpdate = Ui.Value();
    /// <summary>
    /// Fill writes neither this nor the progress bar; it only shows or hides the view that holds
    /// them.
    /// </summary>
    private readonly Label timeCount = Ui.Value().Font(64).Bold().Centered();
    private readonly Bar progress = Ui.Bar(Theme.Amber, 16);
    private readonly Button buttonStartUpgrade, buttonCompleteUpgrade;
    /// <summary>
    /// The middle three share one holder, and working and ready share one card, so Fill has to
    /// switch off those that don't apply.
    /// </summary>
    private readonly Widget nextLevel, whileIdle, whileBuilding, atTop, working, ready;

    public UpgradePage()
    {
        buttonStartUpgrade = Ui.PrimaryButton(Start, OnStartUpgrade, "upgrade").Wide(ButtonWidth);
        buttonCompleteUpgrade = Ui.PrimaryButton(Complete, UpdateModuleOnButton, "check").Wide(ButtonWidth);
        var spinner = Ui.Icon("settings", 40, Theme.Amber);
        working = Ui.Row(spinner, Ui.Heading("Bunker.Building")).Spaced(16).Centered();
        ready = Ui.Row(Ui.Icon("check", 40, Theme.Good), Ui.Heading("Bunker.Ready")).Spaced(16).Centered();
        // Started once and endless; Fill hides the spinner's row but doesn't stop the turning.
        Run(ShelterUi.Turn(spinner, SpinnerSpeed));

        whileIdle = Ui.Column(
            TradeUi.Section("Bunker.Needs", "inventory"),
            needs,
            Ui.Spring(),
            Ui.Divider(),
            Ui.Row(Ui.Amount("clock", timeUpdate).Grow(), Ui.Amount(Ui.MoneyIcon, costUpdateModule), buttonStartUpgrade)
                .Spaced(24)).Spaced(16);
        whileBuilding = Ui.Column(
            Ui.Card(working, ready, timeCount, progress).Spaced(16).Centered().Pad(32).Grow(),
            Ui.Row(Ui.Spring(), buttonCompleteUpgrade)).Spaced(16);
        atTop = TradeUi.Notice("trophy", Ui.Text("Bunker.TopLevel"));
        nextLevel = Ui.Card(TradeUi.Section("Bunker.Next", "up"), futurelBonus).Spaced(12).Grow();
        AddChild(Ui.Column(
            Ui.Row(Ui.Card(TradeUi.Section("Bunker.Now", "star"), actualBonus).Spaced(12).Grow(), nextLevel).Spaced(16).Tall(192),
            new Widget(whileIdle, whileBuilding, atTop).Grow()).Spaced(24));
    }

    /// <summary>
    /// Idle below the top shows the needs and the start button; idle at the top shows only the
    /// notice. Counting shows the spinner with the complete button disabled, and Over shows the
    /// tick with that button enabled.
    /// </summary>
    private void Fill(ModuleUpgrade upgrade)
    {
        var (module, state) = (upgrade.Module, upgrade.State);
        actualBonus.Replace(Bonuses(module, module.ModuleLevel, Theme.Bone));
        // At the top level this card is hidden further down, so its content isn't seen.
        futurelBonus.Replace(Bonuses(module, module.ModuleLevel + 1, Theme.Good));
        // Items come first, then the other modules that must have reached a level, all in one row.
        needs.Replace(upgrade.Items.Select(ItemSlot).Concat(upgrade.Modules.Select(ModuleSlot)));
        costUpdateModule.Text = Amounts.Text(upgrade.Cost);
        // The colour is only a mark: Fill doesn't touch the start button when the money is short.
        costUpdateModule.Color = Wallet.CanAfford(Price.Money(upgrade.Cost)) ? Theme.Bone : Theme.Bad;
        timeUpdate.Text = $"{LocalizationManager.Localize("Bunker.TimeCraft")} {ServerCountdown.Text(upgrade.Duration)}";

        (atTop.Active, nextLevel.Active) = (upgrade.IsAtTop, !upgrade.IsAtTop);
        (whileIdle.Active, whileBuilding.Active) = (state == UpgradeState.Idle && !upgrade.IsAtTop, state != UpgradeState.Idle);
        (working.Active, ready.Active) = (state == UpgradeState.Counting, state == UpgradeState.Over);
        // The button is already visible while the time is counting, so it must be disabled until
        // the state is Over.
        buttonCompleteUpgrade.SetEnabled(state == UpgradeState.Over);
    }

    private static IEnumerable<Widget> Bonuses(Module module, int level, Color color) =>
        module.BonusTextsAt(level).Take(MostBonuses).Select(key => Ui.Paragraph(key).Font(22).Tinted(color));

    // Held against needed, as the crafting tab shows its ingredients.
    private static Widget ItemSlot(NecessaryItems need) =>
        ShelterUi.Need(need.necessary_item, $"{need.Held}/{need.count}", need.isStoraged);

    /// <summary>
    /// Visuals is indexed by level, so the picture shows the other module as it looks at the level
    /// asked for, not at its present one: a need for level 2 takes Visuals[2]. The array must
    /// therefore reach that level.
    /// </summary>
    private static Widget ModuleSlot(ConnectedModules need) => ShelterUi.Need(
        Ui.Well(new Image(need.Other().Visuals[need.connected_module_level])),
        LocalizationManager.Localize(need.Other().ModuleName),
        $"{LocalizationManager.Localize("Profile.Level")} {need.connected_module_level}",
        need.isReady);
}
