/*
 * Builds an InfoRaid from its parts, checks the experience it works out, then loads the end scene
 * and reads the texts it draws. The raid reaches the scene through InfoRaid.active, so that must
 * be set before the load. A second theory calls InfoRaid.DeathText directly, with no scene. All of
 * it runs on one player, joined anew for each case.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

/// <summary>What a raid earns, and how the results screen shows it.</summary>
public sealed class ResultsTests : GameTest
{
    private readonly Player ada;

    public ResultsTests() => ada = Game.Join();

    /// <summary>
    /// The first row adds up as 300 for getting out, 2 kills at 100, 5 finds at 20, 50 for care and
    /// 250 / 3 = 83 for damage, which makes 733. The division drops the remainder, so 2 damage in
    /// the third row earns nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 5, 1, 250, 733)]
    [InlineData(false, 2, 5, 1, 250, 433)]
    [InlineData(true, 0, 0, 0, 2, 300)]
    [InlineData(false, 3, 0, 0, 3, 301)]
    public void A_raid_earns_by_its_parts_and_the_screen_shows_each_and_fills_the_bar(
        bool isOut, int kills, int found, int care, int damage, int total)
    {
        DeadInfo[] deads = [.. Enumerable.Range(1, kills).Select(number => new DeadInfo($"Rook {number}", number + 1, "Bandits"))];
        var raid = new InfoRaid("Status", isOut, deads, damage, found, care);
        Assert.Equal(total, raid.addExperience);

        int before = ada.Profile.exp;
        ada.Do(() =>
        {
            InfoRaid.active = raid;
            ada.World.Scenes.Load(SceneNames.EndGame);
        }).Pass(5.5f);
        string[] texts = [.. ada.Texts];
        Assert.Contains($"{damage / 3} EXP", texts);
        Assert.Contains($"{(isOut ? 300 : 0) + 20 * found} EXP", texts);
        Assert.Contains($"{50 * care} EXP", texts);
        Assert.Contains($"+ {total} EXP", texts);
        Assert.Contains(texts, text => text.EndsWith($": {before + total}"));
        Assert.Equal([.. deads.Select(dead => $"LVL. {dead.lvl}")], texts.Where(text => text.StartsWith("LVL. ")));
        Assert.Equal(kills == 0, ada.Sees("PanelDeath.NoKills"));
        // The screen adds the total to the old experience only in what it shows; the profile
        // itself must stay as it was.
        Assert.Equal(before, ada.Profile.exp);
    }

    [Theory]
    [InlineData(null, 0, "Death.Type3", "")]
    [InlineData("", 0, "Death.Type3", "")]
    [InlineData("-666", 0, "Death.Type1", "")]
    [InlineData("-777", 0, "Death.Type2", "")]
    [InlineData("-888", 0, "<size=50>{0}</size>", "Death.Type4")]
    [InlineData("Bo", 3, "{0} <size=50>LVL. 3 Bo</size>", "Death.Type5")]
    [InlineData("Rook Crane", 0, "{0} <size=50>Rook Crane</size>", "Death.Type5")]
    public void A_death_is_told_by_its_cause(string? killedBy, int rank, string shape, string key)
    {
        // An empty key means that the shape is itself the key to look up; otherwise the shape is a
        // format that takes the localized key.
        string expected = ada.Ask(() => key == "" ? LocalizationManager.Localize(shape)
            : string.Format(shape, LocalizationManager.Localize(key)));
        Assert.Equal(expected, ada.Ask(() => InfoRaid.DeathText(killedBy, rank)));
    }
}
