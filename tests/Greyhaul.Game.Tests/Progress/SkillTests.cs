/*
 * Checks skills from the single rule up to a running game. The first tests build a skill or call a
 * static rule by hand and compare the shown level, the training key for a load and the bonuses in
 * force. The gym test then runs a whole game with a restart, so its numbers must come through the
 * store. The last test compares the keys declared in code with those named by the skill data.
 */
using System.Reflection;
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Progress;

public sealed class SkillTests
{
    [Theory]
    [InlineData(0, "1", "0/100")]
    [InlineData(100, "1", "100/100")]
    [InlineData(101, "2", "1/200")]
    [InlineData(600, "3", "300/300")]
    [InlineData(601, "MAX", "300/300")]
    public void A_row_shows_the_level_and_the_points_within_it(int points, string level, string within)
    {
        using var data = new DataWorld();
        // Each level has its own width and the label counts from that level's start. 101 points
        // fill the first 100 and leave 1 of 200, 600 is exactly 100 + 200 + 300 and still level 3,
        // and only 601 turns to MAX.
        var row = new SkillUIElement(new() { Levels = [new(100), new(200), new(300)], CurrentPoint = points });

        Assert.EndsWith($": {level}", row.LevelText.Text);
        Assert.Equal(within, row.PointText.Text);
    }

    /// <summary>
    /// A load of 40 is at the limit and trains nothing. At 41 the room left up to the last number
    /// decides: 2 gives no key, 5 gives Force3, 7 gives Force2 and 19 gives Force1.
    /// </summary>
    [Theory]
    [InlineData(40, 60, null)]
    [InlineData(41, 43, null)]
    [InlineData(41, 46, SkillKeys.Force3)]
    [InlineData(41, 48, SkillKeys.Force2)]
    [InlineData(41, 60, SkillKeys.Force1)]
    public void A_load_over_the_limit_trains_strength_the_more_the_further_it_is_from_too_much(
        float weight, int overLimit, string? key) =>
        Assert.Equal(key, PlaySoundsWalk.ForceKey(new(weight, Limit: 40, overLimit)));

    [Fact]
    public void The_best_open_bonus_of_all_skills_holds_and_two_keys_are_looked_ahead()
    {
        using var data = new DataWorld();
        // The third value is the points a bonus needs. At 50 points "a" has 10 and 25 open, the
        // other skill adds 15, and the best, 25, wins instead of the sum: 1 - 0.25 = 0.75. "b" is
        // still shut and "d" is negative, so both multiply by 1.
        var skill = new Skill
        {
            CurrentPoint = 50,
            Bonus = [new("a", 10, 0, ""), new("b", 5, 60, ""), new("a", 25, 50, ""), new("a", 40, 51, ""), new("c", 1, 70, "")],
        };
        var skills = new SkillsManager { Skills = [skill, new() { Bonus = [new("a", 15, 0, ""), new("d", -5, 0, "")] }] };

        Assert.Equal((0.75f, 25), (skills.GetMultiplaySkillBonus("a"), skills.GetAddSkillBonus("a")));
        Assert.Equal((1f, 1f), (skills.GetMultiplaySkillBonus("b"), skills.GetMultiplaySkillBonus("d")));
        Assert.Equal([25], SkillsManager.GetMaxSkillBonus(skill).Select(bonus => bonus.Value));
        Assert.Equal([40, 5], SkillsManager.GetFutSkillBonus(skill).Select(bonus => bonus.Value));
    }

    [Fact]
    public void Points_grow_faster_with_a_module_survive_a_restart_and_show_on_the_skills_page()
    {
        using var game = new TestGame();
        var ada = game.Join();
        ada.Do(() =>
        {
            // One gain comes before the gym level is stored and 25 after it, so the total of 103
            // holds only if the module speeds up the later ones.
            SkillsManager.Instance.UpSkills(SkillKeys.Force2);
            Database.instance.SetValueStorage("(Gym)_LEVEL", 2);
            for (int i = 0; i < 25; i++) SkillsManager.Instance.UpSkills(SkillKeys.Force2);
        });

        ada.Restart().Click("Inventory.Title").Click("Skills.Title").Click("Skill.strength.Name").Step();

        Assert.Equal("103", ada.SavedProfile().TableStorage["strength_points"]);
        Assert.Equal(1, ada.Ask(() => SkillsManager.Instance.GetAddSkillBonus(SkillKeys.MaxWeight)));
        Assert.Contains("3/200", ada.Texts);
        Assert.Contains(ada.Ask(() => ServerConnect.Translate("Skill.Bonus.MaxWeight", 2)), ada.Texts);
        Assert.Empty(ada.ClippedTexts);
    }

    [Fact]
    public void Between_them_the_skills_use_every_key_and_no_other()
    {
        using var data = new DataWorld();
        Func<TYPE_GUN, string>[] perGun =
            [SkillKeys.ShotGun, SkillKeys.ReloadGun, SkillKeys.SpeedFire, SkillKeys.ScatteringGun, SkillKeys.ReloadTime];
        // The constants are read by reflection, so a new key joins the check by itself. The first
        // gun type is skipped. Only the used keys are made distinct, so two constants with one
        // value fail the test.
        var known = typeof(SkillKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(key => (string)key.GetValue(null)!)
            .Concat(perGun.SelectMany(Enum.GetValues<TYPE_GUN>().Skip(1).Select));

        var used = data.All<Skill>()
            .SelectMany(skill => skill.Keys.Select(it => it.Key).Concat(skill.Bonus.Select(it => it.Key)));

        Assert.Equal(known.Order(), used.Distinct().Order());
    }
}
