namespace Greyhaul.Game.Core;

public static class SceneNames
{
    /// <summary>The menu's place in the scene list; code that returns to it loads it by this.</summary>
    public const int MenuIndex = 0;

    /// <summary>The place of the scene that the loading screen leads to.</summary>
    public const int StartupIndex = 1;

    public const string Menu = "Menu(new)", Startup = "Startup", FirstStart = "FirstStart";
    public const string Shelter = "Shelter(new)", EndGame = "PanelEndGame";
    public const string InfoItem = "PanelInfoItem", AssemblingGun = "PanelAssemblingGun", Repair = "PanelRepair";
    public const string HouseBuilding = "HouseBuilding", TestUI = "TestUIScene", RoomList = "RoomList";
    public const string Depot = "Depot", Village = "Village", Works = "Works";

    public static IReadOnlyList<string> RaidMaps { get; } = [Depot, Village, Works];
}
