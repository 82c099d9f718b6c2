namespace Greyhaul.Game.Core;

/// <summary>Connects finished adverts to whatever grants their rewards.</summary>
public sealed class RewardedAds
{
    /// <summary>The keys that say which reward an advert is for.</summary>
    public const string Case = "Case", Donat = "Donat", Treatment = "Treatment";

    private readonly Signal<string> completed = new();
    private readonly Signal allowed = new();

    private static RewardedAds Current => World.Current.Service<RewardedAds>();

    /// <summary>Runs <paramref name="grant"/> for each finished advert of that key, while the owner lives.</summary>
    public static void OnReward(Entity owner, string key, Action grant) => Current.completed.Listen(owner, finished =>
    {
        if (finished == key) grant();
    });

    /// <summary>Runs an action when the publisher has said whether adverts are allowed.</summary>
    public static void OnStatusKnown(Entity owner, Action action) => Current.allowed.Listen(owner, action);

    internal static void Grant(string key) => Current.completed.Raise(key);

    internal static void AnnounceStatus() => Current.allowed.Raise();
}
