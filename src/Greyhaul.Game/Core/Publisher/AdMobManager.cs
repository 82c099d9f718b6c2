namespace Greyhaul.Game.Core;

/// <summary>
/// The adverts of editions without a publisher. No provider is connected: a request shows the busy overlay for a moment,
/// and the callbacks below wait for a provider to call them.
/// </summary>
public sealed class AdMobManager : Component
{
    private const float BusySeconds = 1;

    public static AdMobManager? Instance => World.Current.Find<AdMobManager>();

    /// <summary>The key of the advert that the provider is showing.</summary>
    public string indexRewardedAd { get; set; } = "";

    /// <summary>The provider has a rewarded advert ready.</summary>
    public Signal RewardedLoaded { get; } = new();

    public static void ShowCacheInterstitial() => Required(nameof(ShowCacheInterstitial)).ShowBusy();

    /// <param name="index">The key of the reward, for a provider to report back.</param>
    public static void ShowCacheRewarded(string index) => Required(nameof(ShowCacheRewarded)).ShowBusy();

    /// <summary>The lobby's, which every request comes from.</summary>
    private static AdMobManager Required(string call) => World.Current.Require<AdMobManager>($"{nameof(AdMobManager)}.{call}");

    /// <summary>Whether a rewarded advert is ready.</summary>
    public static bool IsCheckRewarded() => false;

    public void OnRewardedVideoLoaded(bool isPrecache) => RewardedLoaded.Raise();

    public void OnRewardedVideoFailedToLoad() => Log.Info("Video failed");

    public void OnRewardedVideoShowFailed() => Log.Info("Video show failed");

    public void OnRewardedVideoShown() => Log.Info("Video shown");

    public void OnRewardedVideoClicked() => Log.Info("Video clicked");

    public void OnRewardedVideoClosed(bool isFinished) => Log.Info("Video closed");

    public void OnRewardedVideoExpired() => Log.Info("Video expired");

    public void OnRewardedVideoFinished(double amount, string name)
    {
        Log.Info(nameof(OnRewardedVideoFinished));
        Log.Info($"indexRewardedAd = {indexRewardedAd}");
        if (indexRewardedAd is RewardedAds.Case or RewardedAds.Treatment) RewardedAds.Grant(indexRewardedAd);
    }

    private void ShowBusy()
    {
        if (LoadPanel.Instance is not { } overlay) return;
        overlay.Show();
        // The overlay outlives this scene, so it keeps its own time.
        overlay.After(Wait.Seconds(BusySeconds), overlay.Hide);
    }
}

/// <summary>Where an analytics provider would be started. This game reports to none.</summary>
public sealed class GameAnalyticsManager : Component
{
    public static GameAnalyticsManager? Instance => World.Current.Find<GameAnalyticsManager>();
}
