/*
 * Builds maps into a headless world and checks what they let pass, hide and paint. Feet are tested
 * with rays against solid colliders and with the navigation grid, bullets with rays against wall
 * triggers. Most tests use the small Hut map, whose coordinates the cases rely on; the last takes
 * its maps from MapDataTests and measures how much drawing fills the screen.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

public sealed class SceneryTests : IDisposable
{
    /// <summary>Two rooms side by side, joined by a door; the first also opens to the south. A pond lies north of them.</summary>
    private static readonly MapData Hut = new()
    {
        Size = new(60, 40),
        Ground = "grass",
        Patches = [new("deep", 8, [new(16, 32)])],
        Places =
        [
            new()
            {
                // Area is a corner and a size, so the room spans x 10 to 22 and y 10 to 19. A gap
                // is its middle along the wall and its width: the south one runs from x 17.5 to
                // 20.5, the east one lies round y 15. Props count from the same corner, which puts
                // the table at (18, 14) and the rack at (13, 14).
                Area = new(10, 10, 12, 9), Wall = "brick", Floor = "planks",
                Gaps = { [Side.South] = [new(9, 3)], [Side.East] = [new(5, 4)] },
                Props = { ["table"] = [new(8, 4)], ["rack"] = [new(3, 4)] },
            },
            new() { Area = new(22, 10, 8, 9), Wall = "plaster", Floor = "tiles" },
        ],
    };

    private readonly DataWorld data = new();

    private World World => data.World;

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("a wall", 13, 8, 13, 12, false, false)]
    [InlineData("a doorway", 19, 8, 19, 12, true, true)]
    [InlineData("a doorway in a shared wall", 20.5, 15, 24, 15, true, true)]
    [InlineData("a table", 18, 12, 18, 16, false, true)]
    [InlineData("a rack", 13, 12, 13, 16, false, false)]
    [InlineData("deep water", 16, 24, 16, 39, false, true)]
    [InlineData("the map's edge", 58, 5, 62, 5, false, true)]
    public void Feet_paths_and_bullets_are_stopped_by_the_right_things(
        string what, float x, float y, float toX, float toY, bool walks, bool shoots)
    {
        var scenery = Scenery.Build(Hut);
        var (from, to) = (new Vector2(x, y), new Vector2(toX, toY));
        bool hasPath = scenery.Navigation.IsClear(from, to);
        // The value of walks stands twice because colliders and navigation grid must agree; what
        // only names the case in a failure.
        Assert.Equal((what, walks, walks, shoots), (what, CanWalk(from, to), hasPath, CanShoot(from, to)));
    }

    [Fact]
    public void A_door_blocks_everything_until_it_is_destroyed()
    {
        var scenery = Scenery.Build(Hut);
        Vector2 from = new(19, 8), to = new(19, 12);
        var door = scenery.Block(new(Rect.Around(new(19, 10), new(3, 0.5f)), StopsBullets: true));
        Assert.False(CanWalk(from, to) || CanShoot(from, to) || scenery.Navigation.IsClear(from, to));
        door.Destroy();
        Frames(1);
        Assert.True(CanWalk(from, to) && CanShoot(from, to) && scenery.Navigation.IsClear(from, to));
    }

    [Fact]
    public void A_round_thing_stops_bullets_through_its_middle_but_not_through_the_corners_of_its_box()
    {
        var scenery = Scenery.Build(Hut);
        var middle = new Vector2(45, 8);
        scenery.Block(new(Rect.Around(middle, new(3, 3)), StopsBullets: true, IsRound: true));
        Frames(1);
        Assert.False(CanShoot(middle - new Vector2(0, 3), middle + new Vector2(0, 3)));
        // The disc's radius is 1.5. This line passes its middle at 2.5 / √2, about 1.77, so it
        // misses the disc yet cuts the box's corner at (46.5, 9.5).
        Assert.True(CanShoot(middle + new Vector2(2.5f, 0), middle + new Vector2(0, 2.5f)));
    }

    [Fact]
    public void A_figure_pressed_against_any_wall_neither_shows_through_it_nor_shoots_from_inside_it()
    {
        const float FeetRadius = 0.4f, HalfHitBox = 1.05f;
        foreach (var style in SceneryKit.Load().Walls.Values.Where(style => !style.IsOpenwork))
        {
            var cover = new Obstacle(Rect.Around(default, new(4, style.Thickness)), StopsBullets: true).Cover;
            // Feet touching the south face of a wall 0.5 thick would stand at y = -0.25 - 0.4 =
            // -0.65. The figure raised from there must start below the cover, and its hit box must
            // end below the cover's top.
            float figure = MapData.Standing(new(0, -style.Thickness / 2 - FeetRadius)).Y;
            Assert.True(figure < cover.Min.Y && figure + HalfHitBox < cover.Max.Y);
        }
    }

    [Theory]
    [InlineData("close behind it", 11, 10.7, false)]
    [InlineData("behind the room's furniture", 13, 16, false)]
    [InlineData("in front of it", 13, 9.3, true)]
    [InlineData("beyond the room's far wall", 13, 19.7, true)]
    [InlineData("far up the map", 13, 25, true)]
    [InlineData("far to the side", 40, 11, true)]
    public void A_wall_is_see_through_only_with_the_player_behind_it(string where, float x, float y, bool isOpaque)
    {
        Scenery.Build(Hut);
        var sensor = World.All<SensorWall>().MinBy(sensor => Vector2.Distance(sensor.Node.Position, new(13, 12)))!;
        var avatar = sensor.transCharacter = new Node { Tag = Tags.Character, Position = new(14, 13) };
        Frames(6);
        // The wall has to turn see-through first, so that an opaque result later proves it came
        // back rather than never changed.
        Assert.False(sensor.walls.IsViseble);

        avatar.Position = MapData.Standing(new(x, y));
        Frames(5);
        Assert.Equal((where, isOpaque), (where, sensor.walls.IsViseble));
    }

    [Theory]
    [InlineData(128, 1)]
    [InlineData(0, 0)]
    public void A_wall_group_ends_at_its_first_lamp(byte alfa, float lampAlpha)
    {
        SpriteRenderer[] pictures = [.. new[] { "A", Walls.LampName, "B" }.Select(name => SpriteRenderer.Create(name, null))];
        pictures[1].Color = Color.Red;
        var group = new Node().Add(new Walls { walls = pictures, Alfa = alfa });
        group.Hide();
        // With Alfa 128 the picture before the lamp fades to 128/255 and the lamp keeps its full
        // colour; with 0 both vanish. The picture after the lamp is untouched either way.
        Assert.Equal([Color.White.Fade(alfa / 255f), Color.Red.Fade(lampAlpha), Color.White], pictures.Select(one => one.Color));
        group.Show();
        Assert.Equal([Color.White, Color.Red, Color.White], pictures.Select(one => one.Color));
    }

    [Theory, MemberData(nameof(MapDataTests.Maps), MemberType = typeof(MapDataTests))]
    public void Every_map_finds_its_pictures_and_no_view_of_it_is_painted_more_than_three_times_over(string name)
    {
        var map = World.Assets.Load<MapData>(name);
        Scenery.Build(map);
        var camera = new Node().Add(new Camera { OrthographicSize = 9 });
        var list = new DrawList();
        foreach (var point in map.PatrolPoints.Concat(map.Spawn).Concat(map.Exits.Select(exit => exit.At)))
        {
            camera.Node.Position = point;
            World.Step(0.02f, list);
            var shown = list.Commands.ToArray().Select(one => one.Area.Transformed(one.Transform).Intersect(one.Clip));
            // Overlapping areas count again, so 2 means that the screen is painted twice over on
            // average.
            float layers = shown.Sum(area => area.Width * area.Height) / (World.Display.Size.X * World.Display.Size.Y);
            Assert.True(layers is >= 1 and < 3, $"{layers} layers at {point}");
        }
    }

    /// <summary>
    /// Only colliders that are not triggers stop feet; a ray without hits is clear.
    /// </summary>
    private static bool CanWalk(Vector2 from, Vector2 to) => Hits(from, to).All(hit => hit.Collider.IsTrigger);

    /// <summary>
    /// Both ends are moved from the feet to the standing figure, and only triggers tagged as walls
    /// count. A table therefore halts feet but lets shots through.
    /// </summary>
    private static bool CanShoot(Vector2 from, Vector2 to) =>
        !Hits(MapData.Standing(from), MapData.Standing(to)).Any(hit => hit.Collider is { IsTrigger: true, Tag: Tags.Wall });

    private static List<RaycastHit> Hits(Vector2 from, Vector2 to) =>
        Physics.Current.RaycastAll(from, to - from, Vector2.Distance(from, to), []);

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step(0.02f);
    }
}
