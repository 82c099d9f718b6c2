namespace Greyhaul.Game.Core;

/// <summary>A second way to the publisher's adverts, for a control that starts it by itself.</summary>
public sealed class ZorvantaADS : Component
{
    /// <summary>The one that has been initialised.</summary>
    public static ZorvantaADS? Instance => World.Current.All<ZorvantaADS>().LastOrDefault(ads => ads.initialized);

    public UserInfo? userInfo { get; private set; }
    public bool initialized { get; private set; }

    /// <summary>The other edition's adverts, switched off once these work.</summary>
    public Component? OldAds { get; init; }

    public static bool GetStatusAds() => ZorvantaSDK.Instance.Sdk.IsAdsEnabled();

    public static void ShowInterstitialAd()
    {
        ZorvantaSDK.Instance.Sdk.InterstitialAd();
        World.Current.Log.Info(nameof(ShowInterstitialAd));
    }

    public static void ShowRewardedVideoAd(string index)
    {
        // The reward may come when no control is initialised any more; then nobody is owed it.
        ZorvantaSDK.Instance.RewardedVideoAd(() => Instance?.HandleUserEarnedReward(index));
        World.Current.Log.Info(nameof(ShowRewardedVideoAd));
    }

    public void Init()
    {
        if (!UPDManager.IsChina()) return;
        ZorvantaSDK.Instance.Init(
            user =>
            {
                (userInfo, initialized) = (user, true);
                OldAds?.Enabled = false;
            },
            Log.Error);
        Log.Info("Init End");
    }

    public void HandleUserEarnedReward(string indexRewardedAd)
    {
        if (indexRewardedAd is RewardedAds.Case or RewardedAds.Treatment) RewardedAds.Grant(indexRewardedAd);
    }
}
