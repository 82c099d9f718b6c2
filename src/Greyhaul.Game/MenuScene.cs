using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game;

/// <summary>The scene between raids, loaded at launch and after every raid.</summary>
internal static class MenuScene
{
    public static void Build()
    {
        var services = new Node("Menu");
        services.Add<UPDManager>();
        services.Add<ExitChina>();
        services.Add<AbsenceTimer>();
        services.Add<DataGame>();
        var inventory = LobbyInventory.Create();
        ItemPanels.AddLobbyServices(inventory);

        // The lobby's screens. They are built before the records are read, and filled by the lobby entry.
        var panelLobby = new Widget(Ui.Backdrop("Ui/Backdrops/lobby"));
        var (fractions, market) = (new FractionManager(), new TradeManager());
        panelLobby.AddChild(Ui.Row(
            Ui.Button("Inventory.Title", inventory.Open, "inventory"),
            Ui.Button("Fractions.Title", fractions.Open, "fraction"),
            Ui.Button("Fractions.Missions", fractions.OpenOwnMissions, "mission"),
            Ui.Button("Market.Title", market.Open, "market")).At(Anchor.Bottom, 0, 48));
        panelLobby.AddChild(fractions);
        panelLobby.AddChild(market);

        _ = new Canvas(CanvasOrder.Scene, panelLobby);
        services.Add(new ServerConnect(panelLobby, LobbyEntry.Run));
    }
}
