namespace Greyhaul.Game.Core;

/// <summary>
/// Tells the player, in a kept toast, of a fault that the game is riding out by itself: saves that the server keeps failing,
/// or a server that the lobby can't reach. The message goes as soon as the fault does.
/// </summary>
public sealed class TroubleNotice : Component
{
    public const string SavesFailing = "Trouble.Saves", ServerLost = "Trouble.Server";

    /// <summary>Kept by the stash while some of its stored text can't be read.</summary>
    public const string StashUnreadable = "Trouble.Stash";

    /// <summary>A fault shorter than this, in seconds, passes without a word: the first retries often mend it.</summary>
    public const float Patience = 2;

    private double? lostSince;

    protected override void Update()
    {
        double now = World.Clock.RealNow;
        bool isInLobby = ServerConnect.Instance is { IsInLobby: true };
        lostSince = isInLobby && !Network.Current.IsConnectedAndReady ? lostSince ?? now : null;
        bool isLost = now - lostSince >= Patience;
        bool isFailing = !isLost && now - World.Optional<Database>()?.SavesFailingSince >= Patience;
        Show(ServerLost, isLost);
        Show(SavesFailing, isFailing);
    }

    private static void Show(string key, bool isWanted)
    {
        if (isWanted) PanelSmallInfo.Keep(key);
        else PanelSmallInfo.Drop(key);
    }
}
