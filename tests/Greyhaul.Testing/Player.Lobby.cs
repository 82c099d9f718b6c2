using LobbyScreen = Greyhaul.Game.Lobby.Lobby;

namespace Greyhaul.Testing;

public sealed partial class Player
{
    public LobbyScreen Lobby => World.Find<LobbyScreen>()!;

    private void SkipGreeting()
    {
        if (Lobby.ConfirmPP.Window.IsShown) Lobby.ConfirmPP.OK();
        if (Lobby.PanelWelkome.Window.IsShown) Lobby.PanelWelkome.Close();
    }
}
