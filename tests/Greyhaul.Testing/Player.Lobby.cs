using Greyhaul.Game.Lobby;
using LobbyScreen = Greyhaul.Game.Lobby.Lobby;

namespace Greyhaul.Testing;

public sealed partial class Player
{
    public LobbyScreen Lobby => World.Find<LobbyScreen>()!;

    /// <summary>Starts the game again as another account, as when somebody else signs in to the publisher on this machine.</summary>
    public Player SignInElsewhereAs(string user)
    {
        Machine.Settings.User = user;
        Restart().CloseAdvert();
        return this;
    }

    private static void SkipDailyReward()
    {
        if (PanelDailyReward.Instance?.Panel is { IsShown: true } panel) panel.Close();
    }

    private void SkipGreeting()
    {
        if (Lobby.ConfirmPP.Window.IsShown) Lobby.ConfirmPP.OK();
        if (Lobby.PanelWelkome.Window.IsShown) Lobby.PanelWelkome.Close();
    }
}
