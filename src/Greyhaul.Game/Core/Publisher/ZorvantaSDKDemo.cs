namespace Greyhaul.Game.Core;

/// <summary>The game's side of the publisher: its signed-in user, adverts and dialogs. It lives across scenes.</summary>
public sealed class ZorvantaSDKDemo : Component
{
    private const string ContactTitle = "客服信息";

    /// <summary>Null only in a world that the game did not start, such as a test's bare one.</summary>
    public static ZorvantaSDKDemo? Instance => World.Current.Find<ZorvantaSDKDemo>();

    public bool initialized { get; private set; }
    public bool adsEnabled { get; private set; }
    public UserInfo? userInfo { get; private set; }

    /// <summary>False once the look-up of the contact text has failed.</summary>
    public bool StatusButtonContact { get; private set; } = true;

    public string? contactInformation { get; private set; }

    private static IPublisherSdk Sdk => ZorvantaSDK.Instance.Sdk;

    /// <summary>The world's one, which the game makes where it starts.</summary>
    public static ZorvantaSDKDemo GetInstance() =>
        World.Current.Require<ZorvantaSDKDemo>($"{nameof(ZorvantaSDKDemo)}.{nameof(GetInstance)}");

    /// <summary>Makes the world's one, which lives across scenes, and asks the publisher for the user.</summary>
    internal static ZorvantaSDKDemo Create() => new Node(nameof(ZorvantaSDKDemo)).Add<ZorvantaSDKDemo>();

    public void InterstitialAd() => Sdk.InterstitialAd();

    public void BannerAd() => Sdk.BannerAd();

    /// <summary>
    /// Shows a rewarded advert. The key is one of <see cref="RewardedAds"/>, which is also where the reward arrives.
    /// </summary>
    public void VideoAd(string key) => ZorvantaSDK.Instance.RewardedVideoAd(() => VideoComplete(key));

    public void VideoComplete(string key) => RewardedAds.Grant(key);

    public bool GetStatusAds() => adsEnabled;

    public void Exit()
    {
        if (Sdk.IsSupport(IPublisherSdk.ExitFeature)) Sdk.Exit();
        else World.Quit();
    }

    public void PrivacyPolicyButton() => Sdk.PrivacyPolicy();

    public void CSContactInformationButton() => Sdk.CSContactInformationDialog(ContactTitle, contactInformation ?? "");

    public void CSContactInformationAPI() => ZorvantaSDK.Instance.LookUpContact(text => contactInformation = text, () =>
    {
        StatusButtonContact = false;
        foreach (var contact in World.All<ZorvantaContactInfo>()) contact.contactInformationButton.Active = false;
    });

    /// <summary>Asks for the user again.</summary>
    public void InitializeButton() => ZorvantaSDK.Instance.Init(TakeUser, Log.Info);

    public void AfterInitialized()
    {
        adsEnabled = Sdk.IsAdsEnabled();
        RewardedAds.AnnounceStatus();
    }

    protected override void Awake()
    {
        if (Instance == this) Node.KeepAcrossScenes();
        ZorvantaSDK.Instance.Init(
            user =>
            {
                TakeUser(user);
                AfterInitialized();
            },
            Log.Info);
    }

    protected override void Start() => CSContactInformationAPI();

    private void TakeUser(UserInfo user) => (userInfo, initialized) = (user, true);
}
