namespace Greyhaul.Game.Core;

public static class Application
{
    public static readonly string Version = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>As the loading screens show it.</summary>
    public static string VersionLabel => $"ver {Version}";
}
