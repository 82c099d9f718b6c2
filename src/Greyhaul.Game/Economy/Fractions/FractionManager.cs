using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>The fractions window: a page with a block for each fraction, and a page with the tabs of the one picked.</summary>
public sealed class FractionManager : Widget
{
    private readonly Stack blocks = Ui.Row().Spaced(24);
    private readonly Widget tabContent = new();
    private readonly Window overview, details;
    private readonly Button buttonGeneral, buttonTrade, buttonMissions;

    public FractionManager()
    {
        overview = AddChild(Ui.Page("Fractions.Title", blocks.Grow()));
        overview.Header.AddChild(TradeUi.Balance(Currency.Money));

        details = AddChild(Ui.Page("Fractions.Title", tabContent.Grow()));
        buttonGeneral = AddTab("Fractions.General", "fraction", OpenGeneralPanel);
        buttonTrade = AddTab("Fractions.Trade", "shop", OpenTradePanel);
        buttonMissions = AddTab("Fractions.Missions", "mission", OpenMissionsPanel);
        details.Header.AddChild(TradeUi.Balance(Currency.Money));
        details.Closed += () =>
        {
            tabContent.DestroyChildren();
            Open();
        };
    }

    /// <summary>The fraction whose tabs are shown.</summary>
    public Fraction? CurrentFraction { get; private set; }

    /// <summary>The tile of the fraction that is listed first; null before the window has been opened.</summary>
    public Button? FirstBlock => blocks.GetInChildren<Button>().FirstOrDefault();

    public void Open()
    {
        blocks.Replace(MissionsManager.instance.Fractions.Select(frac => new FractionBlockUI(frac, OpenGeneralPanel).Grow()));
        overview.Show();
    }

    /// <summary>Opens the missions and the delivery of the player's own fraction, or else the choice of one.</summary>
    public void OpenOwnMissions()
    {
        if (Membership.Joined is { } joined) OpenMissionsPanel(joined);
        else Open();
    }

    public void OpenGeneralPanel(Fraction frac) => OpenTab(frac, buttonGeneral, new GeneralPanel(frac));

    public void OpenTradePanel(Fraction frac) => OpenTab(frac, buttonTrade, new TradePanel(frac));

    public void OpenMissionsPanel(Fraction frac) => OpenTab(frac, buttonMissions, frac.IsJoined
        ? new MissionsPanel(frac, new DeliveryPanel(frac, this))
        : Ui.Panel(TradeUi.Notice("lock", Ui.Text("MissionPanel.Closed")).Grow()));

    private Button AddTab(string key, string icon, Action<Fraction> open) =>
        details.Header.AddChild(Ui.Button(key, () => open(CurrentFraction!), icon).Wide(216));

    private void OpenTab(Fraction frac, Button tab, Widget content)
    {
        CurrentFraction = frac;
        foreach (var button in new[] { buttonGeneral, buttonTrade, buttonMissions })
        {
            button.Alpha = button == tab ? 1 : 0.5f;
            button.SetChosen(button == tab);
        }
        details.Title.SetKey(frac.Name);
        tabContent.Replace(content);
        overview.Hide();
        details.Show();
    }
}
