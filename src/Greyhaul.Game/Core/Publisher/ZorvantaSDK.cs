namespace Greyhaul.Game.Core;

/// <summary>The bridge to the publisher. It brings every answer to the main loop, a frame later and in order.</summary>
public sealed class ZorvantaSDK
{
    private readonly World world = World.Current;

    public static ZorvantaSDK Instance => World.Current.Service<ZorvantaSDK>();

    /// <summary>The publisher that the world was given, or else the stand-in.</summary>
    public IPublisherSdk Sdk => world.Optional<IPublisherSdk>() ?? world.Service<PublisherStandIn>();

    public void Init(Action<UserInfo> initialized, Action<string> failed) => Sdk.Init(Queued(initialized), Queued(failed));

    public void RewardedVideoAd(Action complete) =>
        Sdk.RewardedVideoAd(Queued(() => world.Log.Info("onAdsLoad")), Queued(complete));

    public void LookUpContact(Action<string> found, Action failed) => Sdk.CSContactInformationAPI(Queued(found), Queued(failed));

    private Action Queued(Action callback) => () => world.Post(callback);

    private Action<T> Queued<T>(Action<T> callback) => value => world.Post(() => callback(value));
}
