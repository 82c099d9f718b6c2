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

    /// <summary>Failing saves shorter than this, in seconds, pass without a word: the first retries often mend them.</summary>
    public const float Patience = 2;

    /// <summary>
    /// A server heard from no more, or a connection given up, is told almost at once: there is time only for a quick
    /// reconnection to pass unseen.
    /// </summary>
    public const float LostPatience = 0.5f;

    /// <summary>
    /// In the lobby only the keep-alive comes, once a second, so a server is taken for gone after three of them are missed.
    /// </summary>
    public const float SilentSeconds = 3;

    private double? lostSince;

    protected override void Update()
    {
        double now = World.Clock.RealNow;
        bool isInLobby = ServerConnect.Instance is { IsInLobby: true };
        var network = Network.Current;
        bool isUnheard = !network.IsConnectedAndReady || network.Silence.TotalSeconds > SilentSeconds;
        lostSince = isInLobby && isUnheard ? lostSince ?? now : null;
        bool isLost = now - lostSince >= LostPatience;
        // The scene-spanning canvas that carries this also serves worlds without an account.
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
