using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game;

/// <summary>Where the game's folders are put together: the scene list, and the objects that outlive every scene.</summary>
public static class GameStart
{
    /// <summary>Makes a fresh world a game of Greyhaul, starting at the loading screen or in a named scene.</summary>
    public static void Begin(World world, GameSettings settings, string? scene = null)
    {
        using var scope = world.Enter();
        world.Provide(settings);
        Database.Create();
        SoundManager.Create();
        ZorvantaSDKDemo.Create();
        App.Create();
        RegisterScenes(world.Scenes);
        CharacterTemplate.Register(world.Templates);
        BotModController.Register(world.Templates);
        RoomManager.RegisterTemplates(world.Templates);
        NoDestroyCanvas.Create();
        world.Scenes.Load(scene ?? SceneNames.FirstStart);
    }

    private static void RegisterScenes(Scenes scenes)
    {
        scenes.Register(SceneNames.Menu, MenuScene.Build);
        scenes.Register(SceneNames.Startup, Startup);
        scenes.Register(SceneNames.FirstStart, () => new Node().Add<FirstStartGame>());
        scenes.Register(SceneNames.HouseBuilding, HouseBuilding.HouseScene.Build);
        scenes.Register(SceneNames.TestUI, () => new Node().Add<HouseBuilding.TestUIScene>());
        scenes.Register(SceneNames.EndGame, () => new Node().Add<PanelEndGame>());
        foreach (string map in SceneNames.RaidMaps) scenes.Register(map, () => BuildRaid(map));
        scenes.Register(SceneNames.Shelter, () => new Node().Add(new BunkerController(BuildMap(SceneNames.Shelter).Scenery)));
        scenes.Register(SceneNames.RoomList, Lobby.NetplayViewer.BuildScene);
        ItemPanels.RegisterScenes(scenes);
    }

    private static void BuildRaid(string map)
    {
        BuildMap(map);
        Lobby.Chat.Create();
    }

    private static RoomManager BuildMap(string map)
    {
        new Node().Add<DataGame>();
        return RoomManager.Create(World.Current.Assets.Load<MapData>(map));
    }

    /// <summary>Runs once, behind the loading screen: makes the services that every later scene relies on.</summary>
    private static void Startup()
    {
        _ = new Canvas(CanvasOrder.Loading, FirstStartGame.Splash(new()));
        World.Current.Scenes.Load(SceneNames.MenuIndex);
    }
}
