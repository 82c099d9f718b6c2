namespace Greyhaul.Game.Core;

/// <summary>A lobby screen that can come back to the front after a panel scene covered it.</summary>
public interface ILobbyFront
{
    /// <summary>Shows the lobby's panels and its paper doll.</summary>
    void ShowLobby();
}

/// <summary>Loads the small panel scenes on top of the lobby, and unloads them.</summary>
public sealed class AddiveScene : Component
{
    public static AddiveScene? instance => World.Current.Find<AddiveScene>();

    public ILobbyFront? Lobby { get; set; }

    public static void LoadAddtive(string nameScene) =>
        World.Current.Require<AddiveScene>($"{nameof(AddiveScene)}.{nameof(LoadAddtive)}").LoadAddtiveScene(nameScene);

    /// <summary>The panel opens in the next frame.</summary>
    public void LoadAddtiveScene(string nameScene) => World.Scenes.LoadAdditive(nameScene);

    /// <summary>Closes one copy of a panel scene.</summary>
    public void CloaseAddtiveScene(string nameScene) => World.Scenes.Unload(nameScene);

    public void ShowLobby()
    {
        if (Lobby is not Entity { IsAlive: false }) Lobby?.ShowLobby();
    }
}
