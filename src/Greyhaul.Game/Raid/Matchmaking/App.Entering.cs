using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Raid;

// From the Go button into a room.
public sealed partial class App
{
    private const int RoomNumbers = 1000;

    private Routine? entering;

    /// <summary>Go: joins an open room of the chosen map and of this version, or makes one.</summary>
    public void OnStart()
    {
        if (!CanGo || Assets.Find<MapData>(ActiveScene) is not { } map) return;
        var own = new Dictionary<string, PropertyValue>
        {
            [RoomKeys.NickName] = network.NickName,
            [RoomKeys.Pack] = LobbyInventory.instance!.ActivePackCharacter.GetPackCharacterHash(),
            [RoomKeys.Rank] = $"{Prefs.GetInt(RankSystem.PreferenceKey)}",
        };
        network.SetPlayerProperties(own);
        PanelWaitingPlayers.Open(map, own);
        entering = Run(EnterRoom([.. network.Rooms]));
    }

    public void ButtonLeaveRoom()
    {
        // Once the room is closed the map is on its way, and leaving is the raid's business.
        if (network.Room is not { IsOpen: true }) return;
        timerStartGame?.Stop();
        network.LeaveRoom();
    }

    private string RoomName(string number) => $"{number}-{ActiveScene}-{Application.Version}";

    private IEnumerator<Wait> EnterRoom(RoomInfo[] rooms)
    {
        network.LeaveLobby();
        yield return Wait.Until(() => network.IsConnectedToMaster);
        if (Array.Find(rooms, IsJoinable) is { } open)
        {
            network.JoinRoom(open.Name);
            yield break;
        }
        string name;
        do name = RoomName($"{World.Random.Next(RoomNumbers)}");
        while (Array.Exists(rooms, room => room.Name == name));
        network.CreateRoom(name, LobbyName, RoomPlayersCount, new() { [RoomKeys.Timer] = MaxTimeWaiting });

        bool IsJoinable(RoomInfo room) =>
            room.IsOpen && room.PlayerCount < room.MaxPlayers && room.Name == RoomName(room.Name.Split('-')[0]);
    }

    private void OnJoinedRoom()
    {
        if (network.OfflineMode) return;
        Log.Info($"Log: {network.NickName} is connected to match");
        Prefs.SetString(RaidKeys.Mine(RaidKeys.Room), network.Room!.Name);
        LobbyInventory.instance?.AddPackInFounds();
        StartTimerIfMaster();
        ShowRoom();
    }

    private void OnRefused(Refusal why)
    {
        Log.Error($"On Join Roo mFailed: {(int)why} - {why}");
        Prefs.SetString(RaidKeys.Mine(RaidKeys.Room), "");
        ClosePanelWaitingPlayers();
        PanelSmallInfo.Say("PanelWait.Refused");
    }
}
