using Greyhaul.Game.Core;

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

        // The lobby's screens. They are built before the records are read, and filled by the lobby entry.
        var panelLobby = new Widget(Ui.Backdrop("Ui/Backdrops/lobby"));

        _ = new Canvas(CanvasOrder.Scene, panelLobby);
        services.Add(new ServerConnect(panelLobby, LobbyEntry.Run));
    }
}
