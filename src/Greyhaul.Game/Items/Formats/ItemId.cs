using System.Globalization;

namespace Greyhaul.Game.Items;

/// <summary>Makes item ids.</summary>
internal static class ItemId
{
    /// <summary>
    /// Ids outlive the run in saves and meet other players' ids in raids. So they are 63 random bits,
    /// and not drawn from the world's source, which a seed repeats.
    /// </summary>
    public static string New() => Random.Shared.NextInt64().ToString(CultureInfo.InvariantCulture);
}
