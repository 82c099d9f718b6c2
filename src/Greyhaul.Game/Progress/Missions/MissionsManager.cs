using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Progress;

/// <summary>Knows the one mission that the player is on, and counts <see cref="MissionEvents"/> towards its tasks.</summary>
public sealed class MissionsManager
{
    public static MissionsManager instance => World.Current.Service<MissionsManager>();

    /// <summary>In the order in which a player can join them.</summary>
    public IReadOnlyList<Fraction> Fractions { get; } =
        [.. World.Current.Assets.All<Fraction>().OrderBy(fraction => fraction.LevelAccess)];

    public Mission? ActiveMission { get; private set; }

    public static Mission? GetActiveMission() => instance.ActiveMission;

    /// <summary>Makes the joined fraction's current mission the active one.</summary>
    public static void SetActiveMission() => instance.ActiveMission = Membership.Joined?.CurrentMission;

    /// <summary>Advances every unfinished task of the active mission that listens to the key.</summary>
    public static void EventTask(string key)
    {
        var tasks = GetActiveMission()?.Tasks ?? [];
        for (int i = 0; i < tasks.Length; i++)
        {
            if (tasks[i].Key != key || ProgressOf(i) >= tasks[i].Count) continue;
            PanelSmallInfo.Say("Mission.SmallLabel");
            StorageTable.SetInt(ProgressKey(i), ProgressOf(i) + 1);
            Database.instance.SaveDate();
        }
    }

    /// <summary>Reports the pair of events for an item that is taken for the first time in a raid.</summary>
    public static void EventTakeLoot(ItemDefinition item)
    {
        EventTask(MissionEvents.TakeLoot);
        EventTask(MissionEvents.TakeLootOf(item));
    }

    public static bool CheckCompleteMission(Mission mission) =>
        mission.Tasks.Index().All(it => ProgressOf(it.Index) >= it.Item.Count);

    /// <summary>Whether the named mission is active and unfinished: only then do its squads and objects appear.</summary>
    public static bool IsUnderWay(string? missionName) =>
        GetActiveMission() is { } mission && mission.AssetName == missionName && !CheckCompleteMission(mission);

    /// <summary>How far the active mission's task with that index has come. It is kept in the account's storage table.</summary>
    public static int ProgressOf(int task) => StorageTable.GetInt(ProgressKey(task));

    /// <summary>Sets back as many tasks as the longest mission has, so that the next one starts with none half done.</summary>
    public static void ResetProgress()
    {
        for (int i = 0; i < MostTasks; i++) StorageTable.SetInt(ProgressKey(i), 0);
    }

    /// <summary>Gives the account the progress that older versions kept on the device.</summary>
    public static void TakeFromDevice()
    {
        var keys = Enumerable.Range(0, MostTasks).Select(ProgressKey).Select(key => (key, key));
        if (StorageTable.TakeFromDevice(keys)) Database.instance.SaveDate();
    }

    private static int MostTasks =>
        instance.Fractions.SelectMany(fraction => fraction.AllMissions).Select(mission => mission.Tasks.Length).DefaultIfEmpty().Max();

    private static string ProgressKey(int task) => $"task_{task}_progress";
}
