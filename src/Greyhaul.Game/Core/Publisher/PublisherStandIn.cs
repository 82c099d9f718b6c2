using System.Security.Cryptography;

namespace Greyhaul.Game.Core;

/// <summary>
/// The publisher on the desktop: a user without a sign-in, and adverts and dialogs that are panels of the game.
/// </summary>
public class PublisherStandIn : IPublisherSdk
{
    private const string MadeUpNameKey = "SDK_MADE_UP_NAME";

    /// <summary>Over everything but the toast.</summary>
    private const int Order = CanvasOrder.Persistent - 1;

    private Canvas? open;

    public bool AllowsAdverts { get; set; } = true;

    public virtual void Init(Action<UserInfo> onInitialized, Action<string> onInitializeFailed)
    {
        string name = GameSettings.Current.User ?? MadeUpName();
        onInitialized(new(userId: name, userName: name, userToken: ""));
    }

    public bool IsAdsEnabled() => AllowsAdverts;

    public void InterstitialAd()
    {
        if (AllowsAdverts) Open(AdvertPanel.Plain());
    }

    public void BannerAd() => InterstitialAd();

    public void RewardedVideoAd(Action onAdsLoaded, Action onAdsComplete)
    {
        if (!AllowsAdverts) return;
        Open(AdvertPanel.Rewarded(onAdsComplete));
        onAdsLoaded();
    }

    /// <summary>None: in particular no exit flow, since the lobby's exit panel has already asked.</summary>
    public virtual bool IsSupport(string feature) => false;

    public virtual void Exit() => World.Current.Quit();

    public void PrivacyPolicy() =>
        Open(Notice("Publisher.Privacy", "shield", Ui.Paragraph("Publisher.PrivacyText"), Acknowledge));

    public virtual void CSContactInformationAPI(Action<string> onSucceed, Action onFailed) =>
        onSucceed(LocalizationManager.Localize("Publisher.ContactText", GameSettings.Current.RestAddress.Authority));

    public void CSContactInformationDialog(string title, string text)
    {
        var dialog = Notice("Publisher.Contact", "mail", Ui.Value(text).Wrapped(), Acknowledge);
        if (LocalizationManager.Language == Languages.Chinese) dialog.Title.Text = title;
        Open(dialog);
    }

    // Kept with the credentials, because a sign-out wipes the preferences.
    private static string MadeUpName()
    {
        var store = CredentialStore.Current;
        if (store[MadeUpNameKey] == "") store.Set((MadeUpNameKey, $"Hauler{RandomNumberGenerator.GetInt32(100_000, 1_000_000)}"));
        return store[MadeUpNameKey];
    }

    private static Button[] Acknowledge(Window dialog) => [Ui.PrimaryButton("Button.Ok", dialog.Close)];

    private static Window Notice(string titleKey, string icon, Label text, Func<Window, Button[]> buttons)
    {
        var dialog = Ui.Dialog(titleKey, Ui.Row(Ui.Icon(icon, 56, Theme.Amber), text.Grow()).Spaced(24).Pad(new(0, 8)));
        dialog.Box.AddChild(Ui.Row([.. buttons(dialog).Select(button => button.Grow())]).Spaced(16));
        return dialog;
    }

    /// <summary>One panel at a time; it outlasts a change of scene, as a publisher's own would.</summary>
    private void Open(Window dialog)
    {
        open?.Destroy();
        open = new(Order, dialog);
        open.KeepAcrossScenes();
        dialog.Closed += open.Destroy;
        dialog.Show();
    }
}
