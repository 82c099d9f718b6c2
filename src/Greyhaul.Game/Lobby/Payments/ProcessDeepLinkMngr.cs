using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The way back from a web page into the running game, provided as a world service.</summary>
public interface IReturnLinks
{
    /// <summary>A link was followed. It may be raised on any thread.</summary>
    event Action<string>? Followed;

    /// <summary>The address that leads here. The first call starts listening on it.</summary>
    Task<Uri> ListenAsync();
}

/// <summary>Acts on the link by which a payment page sends the player back. It lives across scenes.</summary>
public sealed class ProcessDeepLinkMngr : Component
{
    private LoadPanel loading = null!;

    public static ProcessDeepLinkMngr? Instance => World.Current.Find<ProcessDeepLinkMngr>();

    /// <summary>The last link received, counting the one that opened the game.</summary>
    public string deeplinkURL { get; private set; } = "[none]";

    public void onDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        if (url.Split('?') is not [_, var outcome, ..]) return;
        loading.Hide();
        if (outcome == "complete")
        {
            // Before the first read there is nothing to read again: that read brings the payment.
            if (Database.instance.CurrentPlayerValues is not null) Database.instance.ReloadDatePlayer();
            PanelSmallInfo.Say("Premium.Complete");
        }
        else if (outcome == "fail")
        {
            PanelSmallInfo.Say("Premium.Fail");
        }
    }

    protected override void Awake()
    {
        if (Instance != this)
        {
            Node.Destroy();
            return;
        }
        Node.KeepAcrossScenes();
        loading = Require<LoadPanel>();
        World.Optional<IReturnLinks>()?.Followed += url => World.Post(() => onDeepLinkActivated(url));
    }

    // Once the scene is up, so that its loading does not put the toast away at once.
    protected override void Start()
    {
        if (GameSettings.Current.LaunchLink is { } link) onDeepLinkActivated(link);
    }
}
