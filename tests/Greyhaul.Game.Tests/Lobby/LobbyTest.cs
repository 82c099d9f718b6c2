using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Lobby;

/// <summary>A game to play in, and what the lobby's tests ask of a player.</summary>
public abstract class LobbyTest : GameTest
{
    protected static void AssertToast(Player player, string key) =>
        Assert.Equal(player.Ask(() => LocalizationManager.Localize(key)), player.World.Find<PanelSmallInfo>()!.TextInfo.Text);

    /// <summary>The titles of the dialogs and pages that are open.</summary>
    protected static string[] OpenWindows(Player player) => [.. player.Shown<Window>().Select(window => window.Name)];

    /// <summary>Waits for the lobby and leaves whatever greets the player on screen.</summary>
    protected static Player Arrive(Player player)
    {
        player.Until(() => player.IsInLobby).Step();
        return player;
    }
}
