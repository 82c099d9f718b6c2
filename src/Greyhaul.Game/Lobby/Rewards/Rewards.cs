using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Lobby;

/// <summary>What the lobby's gifts share.</summary>
internal static class Rewards
{
    public static void Announce() => Goods.Confirm("MissionPanel.RewardGet", Sounds.Reward);

    /// <summary>Whether the publisher allows adverts; false until it has said so.</summary>
    public static bool AreAdvertsAllowed => ZorvantaSDKDemo.Instance is { adsEnabled: true };
}
