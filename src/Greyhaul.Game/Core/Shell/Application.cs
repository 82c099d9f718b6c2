namespace Greyhaul.Game.Core;

public static class Application
{
    public static readonly string Version = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>As the loading screens show it.</summary>
    public static string VersionLabel => $"ver {Version}";

    /// <summary>Opens a page in the player's browser. Anything but an http or https address is ignored.</summary>
    public static void OpenURL(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            World.Current.Optional<IBrowser>()?.Open(page);
    }
}

/// <summary>The device's web browser, provided as a world service.</summary>
public interface IBrowser
{
    void Open(Uri page);
}
