namespace Greyhaul.Game.Core;

/// <summary>The publisher's signed-in user. It stays in memory, and out of the log.</summary>
public sealed record UserInfo(string userId, string userName, string userToken)
{
    public override string ToString() => nameof(UserInfo);
}

/// <summary>What the game asks of its publisher. Answers may come on any thread.</summary>
public interface IPublisherSdk
{
    const string ExitFeature = "exit";

    void Init(Action<UserInfo> onInitialized, Action<string> onInitializeFailed);

    bool IsAdsEnabled();

    void InterstitialAd();

    void BannerAd();

    /// <summary>An advert that is closed early never calls <paramref name="onAdsComplete"/>.</summary>
    void RewardedVideoAd(Action onAdsLoaded, Action onAdsComplete);

    bool IsSupport(string feature);

    void Exit();

    void PrivacyPolicy();

    /// <summary>Looks up the customer service's contact text.</summary>
    void CSContactInformationAPI(Action<string> onSucceed, Action onFailed);

    void CSContactInformationDialog(string title, string text);
}
