namespace Greyhaul.Game.Core;

/// <summary>The names under which scenes are registered and loaded.</summary>
public static class SceneNames
{
    public const string Menu = "Menu(new)";
    public const string Shelter = "Shelter(new)";

    public const string Depot = "Depot";
    public const string Village = "Village";
    public const string Works = "Works";

    public static IReadOnlyList<string> RaidMaps { get; } = [Depot, Village, Works];
}
