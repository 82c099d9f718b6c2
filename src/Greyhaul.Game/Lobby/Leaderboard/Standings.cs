using System.Globalization;

namespace Greyhaul.Game.Lobby;

/// <summary>One downloaded row of the leaderboard.</summary>
public sealed record PlayerLeaderBoard(string name, int experience);

public enum Medal { None, Gold, Silver, Bronze }

/// <summary>The leaderboard's text format, and who gets a medal.</summary>
public static class Standings
{
    private const string AfterRecord = "<|>", AfterName = "<_>";

    private static readonly (Medal Medal, float Share)[] Quotas =
        [(Medal.Gold, 0.01f), (Medal.Silver, 0.05f), (Medal.Bronze, 0.1f)];

    /// <summary>The rows of a reply, the best last. A record that makes no sense is skipped.</summary>
    public static PlayerLeaderBoard[] Read(string reply) =>
        [.. reply.Split(AfterRecord).SkipLast(1).Select(RowOf).OfType<PlayerLeaderBoard>().OrderBy(row => row.experience)];

    /// <summary>Each medal goes to its share of the players, and to one at least. Places count from 1.</summary>
    public static Medal MedalOf(int place, int players)
    {
        foreach (var (medal, share) in Quotas)
        {
            place -= Math.Max(1, (int)(players * share));
            if (place <= 0) return medal;
        }
        return Medal.None;
    }

    private static PlayerLeaderBoard? RowOf(string record) =>
        record.Split(AfterName, 2) is [var name, var number]
        && int.TryParse(number, CultureInfo.InvariantCulture, out int experience)
            ? new(name, experience)
            : null;
}
