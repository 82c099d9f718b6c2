using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Lobby;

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
        var lobby = new Lobby.Lobby(inventory);
        LobbyServices.AddTo(lobby, services);
        PanelClothes.AddTo(inventory);

        _ = new Canvas(CanvasOrder.Scene, lobby);
        services.Add(new ServerConnect(lobby, LobbyEntry.Run));
    }
}
