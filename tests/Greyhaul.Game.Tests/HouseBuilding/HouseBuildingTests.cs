/*
 * Plays the house building scene through clicks, keys and pointer moves in a headless game, then
 * compares the solids that stand in the world. Built and Ghosts turn placed and previewed solids
 * into sorted text lines, and At turns a point of the site into the pixel to click. Saves go to a
 * temporary folder made for each test and deleted after it.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.HouseBuilding;

namespace Greyhaul.Game.Tests.HouseBuilding;

public sealed class HouseBuildingTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("greyhaul-").FullName;
    private readonly Headless game = new();

    public HouseBuildingTests()
    {
        // The save folder is provided before the scene begins, so the game never starts without
        // it.
        game.World.Provide(new SaveFiles(profile));
        GameStart.Begin(game.World, new(), SceneNames.HouseBuilding);
        game.Step();
    }

    /// <summary>
    /// Previews are on this layer, placed objects on layer 0.
    /// </summary>
    private const int Ghost = 14;

    private string[] Built => OnLayer(0);

    private string[] Ghosts => OnLayer(Ghost);

    /// <summary>
    /// A line reads as model, place and yaw, for example "floor &lt;24.0, 0.0, 24.0&gt; 0". Sorting
    /// makes the result independent of the order of building, and solids without a model name are
    /// skipped.
    /// </summary>
    private string[] OnLayer(int layer) =>
    [
        .. game.World.All<Solid>().Where(solid => solid.Layer == layer && solid.Model.AssetName != "")
            .Select(solid => $"{solid.Model} {solid.Place:0.0} {Angles.Wrap(solid.Yaw):0}").Order(),
    ];

    public void Dispose()
    {
        // The game goes first, so that it is no longer running when its folder is deleted.
        game.Dispose();
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public void Floors_are_painted_on_free_cells_edges_are_replaced_and_demolition_takes_both()
    {
        // A floor is two cells wide: the one at 24 covers 24 to 26, so passing over 25.5 adds
        // nothing and the next is laid at 26.
        game.Click("FloorBtn").MoveTo(At(24.5f, 24.5f)).Hold(Key.MouseLeft).MoveTo(At(25.5f, 24.5f)).MoveTo(At(26.5f, 24.5f));
        // The door takes the place of the wall on the same edge. The last click falls where there
        // is no floor and adds no door.
        game.Release(Key.MouseLeft).Click("WallBtn").ClickAt(At(25, 25.8f)).Click("DoorBtn").ClickAt(At(25, 25.8f))
            .ClickAt(At(20, 20));
        Assert.Equal(["door <25.0, 0.0, 26.0> 180", "floor <24.0, 0.0, 24.0> 0", "floor <26.0, 0.0, 24.0> 0"], Built);

        // The right button drops the selection and D0 starts demolition. Taking away the floor at
        // 24 also takes the door on its edge.
        game.Press(Key.MouseRight).Press(Key.D0).ClickAt(At(25.5f, 24.5f));
        game.Press(Key.MouseRight).Click("RoofBtn").Press(Key.R).ClickAt(At(24.5f, 24.5f));
        Assert.Equal(["floor <26.0, 0.0, 24.0> 0", "roof <24.0, 0.0, 26.0> 90"], Built);
    }

    [Fact]
    public void Each_kind_has_its_ghost_which_turns_with_the_next_object_and_goes_with_a_deselection()
    {
        game.Click("FloorBtn").MoveTo(At(10.5f, 10.5f)).Pass(1);
        Assert.Equal(["floor <10.0, 0.0, 10.0> 0"], Ghosts);
        // A turned floor keeps its cells but its origin moves from Z 10 to 12. The next turn
        // brings it back to 0 degrees.
        game.Press(Key.R).Pass(1);
        Assert.Equal(["floor <10.0, 0.0, 12.0> 90"], Ghosts);
        game.Press(Key.R).Pass(1);
        Assert.Equal(["floor <10.0, 0.0, 10.0> 0"], Ghosts);

        game.Press(Key.MouseRight).Step();
        Assert.Empty(Ghosts);
        game.Click("RoofBtn").MoveTo(At(10.5f, 10.5f)).Pass(1);
        Assert.Equal(["roof <10.0, 0.0, 10.0> 0"], Ghosts);

        game.Click("WallBtn").Pass(1);
        Assert.Equal("wall", Assert.Single(Ghosts).Split(' ')[0]);
        var site = game.World.Find<HouseBuildingSystem>()!;
        float yaw = site.looseObjectEulerY;
        // Loose objects turn for as long as the key is held, at about 90 degrees a second, so two
        // seconds give roughly 180.
        game.Click("LooseObjectBtn").Hold(Key.R).Pass(2).Release(Key.R).Pass(1);
        Assert.InRange(site.looseObjectEulerY - yaw, 178, 182);
        var table = Assert.Single(game.World.All<Solid>(), solid => solid is { Layer: Ghost, Model.AssetName: not "" });
        Assert.Equal("table", table.Model.AssetName);
        Assert.Equal(Angles.Wrap(site.looseObjectEulerY), Angles.Wrap(table.Yaw), 0.01f);
    }

    [Fact]
    public void F_steps_through_the_four_levels_and_the_label_follows()
    {
        var label = game.World.Find<GridLevelUI>()!;
        List<string> shown = [label.Text];
        for (int press = 0; press < 4; press++)
        {
            game.Press(Key.F);
            shown.Add(label.Text);
        }
        // The label counts from 1 while GetActiveGridLevel counts from 0. The first label is read
        // before any press, so four presses give five labels.
        int[] levels = [1, 2, 3, 4, 1];
        Assert.Equal(levels.Select(level => game.Ask(() => LocalizationManager.Localize("House.Level", level))), shown);
        Assert.Equal(0, game.World.Find<HouseBuildingSystem>()!.GetActiveGridLevel());
    }

    [Fact]
    public void A_press_beside_the_site_or_over_its_border_builds_nothing()
    {
        // The first click misses the site. The second would start a floor at 49 that reaches 51,
        // over the border.
        game.Click("FloorBtn").TurnWheel(-20).ClickAt(At(25, -8)).ClickAt(At(49.5f, 25));
        Assert.Empty(Built);
    }

    [Fact]
    public void The_newest_save_is_loaded_with_its_levels_edges_and_loose_objects()
    {
        // The first O saves the site while it is still empty, so loading that older save instead
        // of the newest would fail the test.
        game.Press(Key.O).Click("Floor2Btn").Press(Key.F).ClickAt(At(24.5f, 24.5f, 2.5f)).Click("RailingBtn")
            .ClickAt(At(24.2f, 25, 2.5f));
        // The second click on the button moves on from the table to the chair.
        game.Click("LooseObjectBtn").Click("LooseObjectBtn").Hold(Key.R).Pass(0.5f).Release(Key.R).ClickAt(At(30, 25))
            .Press(Key.O);
        string[] saved = Built;
        Assert.Equal(["chair", "floor2", "railing"], saved.Select(line => line.Split(' ')[0]));

        Reopen().Press(Key.P);
        Assert.Equal(saved, Built);
    }

    /// <summary>
    /// The texts are cut off, hold a null entry, or break only in a nested floor save. In the last
    /// one a sound roof comes first, and it must not be placed either.
    /// </summary>
    [Theory]
    [InlineData("{ \"placedObjectSaveObjectArrayArray\": [")]
    [InlineData("{ \"placedObjectSaveObjectArrayArray\": [null] }")]
    [InlineData("""
        { "placedObjectSaveObjectArrayArray": [{ "placedObjectSaveObjectArray": [
          { "placedObjectTypeSOName": "roof", "origin": { "x": 1, "y": 1 }, "dir": 0 },
          { "placedObjectTypeSOName": "floor", "origin": { "x": 5, "y": 5 }, "dir": 0, "floorPlacedObjectSave": "{" }] }] }
        """)]
    public void A_damaged_save_places_nothing_is_named_and_is_left_alone(string damaged)
    {
        string file = Path.Combine(profile, "Saves", "HouseBuildingSystemSave_2.txt");
        game.Press(Key.O);
        File.WriteAllText(file, damaged);
        // The second O has to write elsewhere, as the damaged text must still be in its file
        // afterwards.
        game.Press(Key.P).Press(Key.O);

        Assert.Empty(Built);
        Assert.Contains(game.Log, entry => entry.Kind == LogKind.Error && entry.Message.Contains(Path.GetFileName(file)));
        Assert.Equal(damaged, File.ReadAllText(file));
    }

    /// <summary>
    /// The pixel depends on the view at the moment of the call. In a chain of calls the argument is
    /// worked out after the earlier calls, so a turned wheel is already taken into account.
    /// </summary>
    private Vector2 At(float x, float z, float height = 0) => game.World.Find<SolidView>()!.PixelOf(new(x, height, z));

    private Headless Reopen() => game.Do(() => game.World.Scenes.Load(SceneNames.HouseBuilding)).Step();
}
