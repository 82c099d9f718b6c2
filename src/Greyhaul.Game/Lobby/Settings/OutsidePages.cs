using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>The pages outside the game that the lobby links to.</summary>
internal static class OutsidePages
{
    public static void PrivacyPolicy()
    {
        if (UPDManager.IsChina()) ZorvantaSDKDemo.GetInstance().PrivacyPolicyButton();
        else if (GameSettings.Current.PrivacyPage is { } page) Application.OpenURL(page.AbsoluteUri);
    }

    /// <summary>A button for each of the game's social pages that has been given an address.</summary>
    public static IEnumerable<Button> SocialButtons()
    {
        var settings = GameSettings.Current;
        (string Key, string Icon, Uri? Address)[] pages =
        [
            ("Settings.News", "mail", settings.NewsPage),
            ("Settings.Community", "chat", settings.CommunityPage),
            ("Settings.Videos", "video", settings.VideoPage),
        ];
        foreach (var (key, icon, address) in pages)
            if (address is not null) yield return Ui.Button(key, () => Application.OpenURL(address.AbsoluteUri), icon).Grow();
    }
}
