/*
 * Checks what a player in a raid sees: hit arcs, the exit list, name tags, text that must fit, and
 * arrows. Most tests start a raid through the shared Game, bring the avatar into a situation with
 * key presses or PutAt, and then read widgets through Ask. Time moves only as the players act or
 * pass it, so each reading belongs to the moment after the last step.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

public sealed class HudTests : GameTest
{
    [Fact]
    public void A_looter_shot_with_a_container_open_is_shown_where_the_shots_come_from()
    {
        // The var pattern matches whatever StartRaid returns; it only names the array so that both
        // players can be taken from it.
        var (ada, bo) = Game.StartRaid(players: 2) is var players ? (players[0], players[1]) : default;
        // The nearest container with a place beside it that Ada can walk to. Bodies are left out.
        var box = ada.World.All<LutBox>().Where(box => !box.IsDeadBody && ada.StandsAt(box).Any(ada.CanWalkTo))
            .MinBy(box => box.DistanceTo(ada.Avatar.Feet))!;
        ada.Use(box);
        Assert.True(ada.Inventory.IsShown && ada.Looting.IsShown);

        // Bo comes from wherever the line to Ada is clear.
        var feet = ada.Avatar.Feet;
        // Sixteen points on a circle of radius 4, 22.5 degrees apart, and the first with a clear
        // line to Ada is taken. Number 4, for example, lies straight up at (0, 4).
        var from = Enumerable.Range(0, 16).Select(i => feet + 4 * new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16)))
            .First(point => ada.Room.Scenery.Navigation.IsClear(feet, point));
        bo.PutAt(from);
        var target = ada.Avatar.Node.Position;
        bo.ShootAt(() => target, until: () => ada.Ask(() => ada.Avatar.characterUI!.HitMarker.Directions.Any()), seconds: 10);

        var way = bo.Avatar.Node.Position - ada.Avatar.Node.Position;
        var marker = ada.Ask(() => ada.Avatar.characterUI!.HitMarker);
        // The way runs from Ada to Bo, in degrees counted from the x axis: a shooter straight up,
        // at (0, 4), gives 90.
        float expected = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
        var shown = ada.Ask(() => marker.Directions.ToList());
        Assert.All(shown, degrees => Assert.InRange(MathF.Abs(Angles.Delta(degrees, expected)), 0, 15));
        // Assert.All passes on an empty list, so the arcs must be shown to exist as well.
        Assert.NotEmpty(shown);
        Assert.True(ada.Inventory.IsShown, "the hit closed nothing");
        // The way leads from Ada to Bo, so a point beyond him turns his gun from her. Otherwise
        // new hits could renew the arc while the test waits for it to go.
        bo.AimAt(bo.Avatar.Node.Position + way).Pass(0.5f);
        Assert.True(ada.Pass(HitMarker.ShownSeconds + 0.1f).Ask(() => !marker.Directions.Any()));
    }

    [Fact]
    public void A_burst_from_one_way_is_one_arc_and_each_other_way_keeps_its_own()
    {
        var ada = Game.StartRaid()[0];
        var marker = ada.Ask(() => ada.Avatar.characterUI!.HitMarker);
        // A burst that walks a little to the left, then one hit from the side, then the first way again.
        float[] from = [0, 4, 9, 13, 90, 20];
        foreach (float degrees in from)
            ada.Do(() => marker.Show(ada.Avatar.Node.Position + 5 * Angles.Direction(degrees)));

        // 0, 4, 9 and 13 join into one arc that follows the latest hit, and 90 opens a second. The
        // last hit, at 20, is 7 degrees from 13, so it moves the first arc to 20 and puts it
        // behind the one at 90.
        var shown = ada.Ask(() => marker.Directions.ToList());
        Assert.Equal(2, shown.Count);
        Assert.InRange(MathF.Abs(Angles.Delta(shown[0], 90)), 0, 0.1f);
        Assert.InRange(MathF.Abs(Angles.Delta(shown[1], 20)), 0, 0.1f);
    }

    [Fact]
    public void The_exit_list_gives_the_way_and_distance_stays_to_be_read_and_comes_back_on_its_key()
    {
        var ada = Game.StartRaid()[0];
        var clock = ada.Ask(() => ada.World.Find<GameTimeController>()!);
        Assert.True(ada.Pass(GameTimeController.ShowDuration - 2).Ask(() => clock.IsShowingExits));
        Assert.All(ada.Room.Map.Exits, exit => Assert.Contains(Shown(exit), ada.Texts));

        // Together with the wait above this is 3 seconds past the show duration.
        ada.Pass(5);
        Assert.False(ada.Ask(() => clock.IsShowingExits));
        var exit = ada.Room.Map.Exits[0];
        // The walk changes the distance, so the list has to show a new number when it comes back.
        ada.WalkTo(exit.At, within: 20);
        ada.Press(Key.M).Pass(1);
        Assert.True(ada.Ask(() => clock.IsShowingExits));
        Assert.Contains(Shown(exit), ada.Texts);

        // Works out the text from where Ada stands at the time of the call, so it must be compared
        // before she moves again.
        string Shown(MapExit exit) => ada.Ask(() =>
            LocalizationManager.Localize("Hud.ExitDistance", (int)MathF.Round(Vector2.Distance(exit.At, ada.Avatar.Feet))));
    }

    [Fact]
    public void The_name_of_a_thing_in_reach_and_the_exit_list_hide_no_other_part_of_the_HUD()
    {
        var ada = Game.StartRaid()[0];
        var box = ada.World.All<LutBox>().Where(box => !box.IsDeadBody && ada.StandsAt(box).Any(ada.CanWalkTo))
            .MinBy(box => box.DistanceTo(ada.Avatar.Feet))!;
        // Standing north of it puts the thing, and so its name, low on the screen.
        ada.PutAt(ada.StandsAt(box).Where(ada.CanWalkTo).MaxBy(place => place.Y - MathF.Abs(place.X - box.Node.Position.X)));
        ada.Press(Key.M).Pass(1);

        // The rectangles are taken in one Ask, so they belong to the same layout. Single throws
        // when a part is missing or there twice, so a panel that isn't shown can't slip through as
        // one that overlaps nothing.
        var (tag, hand, others) = ada.Ask(() =>
        {
            var hud = ada.Avatar.characterUI!;
            var mark = ada.World.All<InteractionMark>().Single(mark => mark.IsShown);
            Widget[] parts =
            [
                .. ada.Shown<HudButton>(), .. ada.Shown<Widget>().Where(widget => widget.GetType().Name == "VitalsPanel"),
                ada.Shown<Label>().Single(label => label.Text == LocalizationManager.Localize("PanelTimer.Exits")).Parent as Widget ?? throw new InvalidOperationException(),
                ada.Shown<Label>().Single(label => System.Text.RegularExpressions.Regex.IsMatch(label.Text, @"^\d\d:\d\d$")).Parent as Widget ?? throw new InvalidOperationException(),
            ];
            return (mark.Children.OfType<Widget>().First().ScreenRect, hud.ButtonInteracting.ScreenRect,
                parts.Select(part => (Name: part.Name ?? part.GetType().Name, part.ScreenRect)).ToList());
        });

        Assert.False(tag.Overlaps(hand), $"the name {tag} covers the hand button {hand}");
        // The ordinal comparison keeps one of the two orders of a pair, (A, B) but not (B, A), and
        // so drops a part paired with itself. Parts that share a name aren't compared with each
        // other.
        var clashes = from a in others
                      from b in others
                      where a.Name != b.Name && string.CompareOrdinal(a.Name, b.Name) < 0 && a.ScreenRect.Overlaps(b.ScreenRect)
                      select $"{a.Name} {a.ScreenRect} / {b.Name} {b.ScreenRect}";
        Assert.Empty(clashes);
    }

    [Theory]
    [InlineData(Languages.Chinese, SceneNames.Depot), InlineData(Languages.English, SceneNames.Village)]
    [InlineData(Languages.Russian, SceneNames.Works), InlineData(Languages.Korean, SceneNames.Village)]
    public void The_raid_screens_fit_their_texts_in_every_language(string language, string map)
    {
        var ada = Game.StartRaid([Game.Join(prepare: machine => machine.Settings.Language = language)], map)[0];
        var box = ada.World.All<LutBox>().Where(box => !box.IsDeadBody && ada.StandsAt(box).Any(ada.CanWalkTo))
            .MinBy(box => box.DistanceTo(ada.Avatar.Feet))!;
        ada.PutAt(ada.StandsAt(box).First(ada.CanWalkTo));
        // The list is copied now because opening the container changes what is on screen; texts
        // clipped in either state count.
        var clipped = ada.Press(Key.M).Pass(1).ClippedTexts.ToList();

        ada.Use(box).AwaitSearch();
        clipped.AddRange(ada.ClippedTexts);

        Assert.Empty(clipped);
    }

    /// <summary>
    /// Each arrow covers 45 degrees around its own way, with y pointing up. (5, -1) is about 11
    /// degrees below the x axis and stays →, while (-2, 3) is at about 124 and is nearest to 135,
    /// so ↖.
    /// </summary>
    [Theory]
    [InlineData(1, 0, '→'), InlineData(0, 1, '↑'), InlineData(-1, -1, '↙'), InlineData(5, -1, '→'), InlineData(-2, 3, '↖')]
    [InlineData(0, -7, '↓'), InlineData(-4, 0.3f, '←'), InlineData(3, 2.8f, '↗'), InlineData(2, -2.1f, '↘')]
    public void An_exit_arrow_points_to_the_nearest_of_eight_ways(float x, float y, char arrow) =>
        Assert.Equal(arrow, GameTimeController.ArrowTowards(new(x, y)));
}
