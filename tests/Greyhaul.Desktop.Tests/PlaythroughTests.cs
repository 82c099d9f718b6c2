/*
 * Plays the game in a real window by clicking at fixed pixels, and follows it by the colours on
 * screen and the lines in its log. Raids use TestPrograms.ShortRaid, where there are no bots and
 * everybody starts in an exit, so a raid ends without the player having to walk or fight. The
 * pixel positions have to change along with the layout of the screens.
 */
using Greyhaul.Game.Core;
using SkiaSharp;

namespace Greyhaul.Desktop.Tests;

public class PlaythroughTests
{
    private static readonly Int2 GearButton = new(200, 306), InventoryHeadBar = new(200, 819), HudHeadBar = new(120, 58);
    private static readonly Int2 ToLobby = new(790, 940);

    [Fact]
    public async Task A_new_player_goes_through_the_inventory_and_a_raid_to_the_results_and_back()
    {
        using var window = new RealWindow(typeof(TestPrograms).Assembly, [TestPrograms.ShortRaid]);
        await window.PassGreetingAsync();

        window.ClickAt(GearButton);
        await window.AwaitColorAsync(InventoryHeadBar, "the inventory", IsHealthy);
        window.Press("Escape");

        await window.ClickAmberAsync(Playing.Go, "the lobby again");
        await window.AwaitColorAsync(HudHeadBar, "the raid", IsHealthy);
        window.ClickAt(new(1400, 400));

        await window.Game.WaitForLogAsync(SceneNames.EndGame);
        await window.ClickAmberAsync(ToLobby, "the results");
        // Splitting at n occurrences gives n + 1 parts, so more than two parts means the lobby has
        // opened a second time. Waiting for the text alone would be met by the first opening.
        await window.Game.WaitUntilAsync(() => window.Game.Log.Split(Playing.LobbyOpen).Length > 2, "the way back to the lobby");
        Assert.DoesNotContain($"[{LogKind.Exception}]", window.Game.Log);

    }

    /// <summary>
    /// Tells the green of a full bar from whatever else may be at that pixel: (80, 180, 90) passes,
    /// while white fails because its green doesn't exceed its red.
    /// </summary>
    private static bool IsHealthy(SKColor bar) => bar.Green > 140 && bar.Green > bar.Red + 20 && bar.Green > bar.Blue + 40;

    [Theory]
    [InlineData(SceneNames.Village, 1647)]
    [InlineData(SceneNames.Works, 1793)]
    public async Task The_other_maps_are_chosen_played_and_left(string map, int tileX)
    {
        using var window = new RealWindow(typeof(TestPrograms).Assembly, [TestPrograms.ShortRaid]);
        await window.PassGreetingAsync();
        window.ClickAt(new(tileX, 851));
        await window.ClickAmberAsync(Playing.Go, "the lobby with " + map);
        await window.Game.WaitForLogAsync($"Loading the scene {map}.");
        await window.AwaitColorAsync(HudHeadBar, "the raid", IsHealthy);
        // No input is sent during the raid; starting in an exit is enough to end it.
        await window.Game.WaitForLogAsync(SceneNames.EndGame);
        Assert.DoesNotContain($"[{LogKind.Exception}]", window.Game.Log);
    }

    [Theory]
    [InlineData(SceneNames.Shelter)]
    [InlineData(SceneNames.HouseBuilding)]
    [InlineData(SceneNames.TestUI)]
    [InlineData(SceneNames.RoomList)]
    public async Task The_scenes_that_nothing_leads_to_or_that_stand_alone_open_by_name(string scene)
    {
        using var window = RealWindow.OfGame("--scene", scene);
        // A first frame may still be blank, so the test goes on to wait for more than 50 different
        // colours.
        await window.Game.WaitForFirstFrameAsync();
        (await window.WaitToSeeAsync("a picture", shot => shot.Pixels.Distinct().Count() > 50)).Dispose();
        Assert.DoesNotContain($"[{LogKind.Exception}]", window.Game.Log);
    }
}
