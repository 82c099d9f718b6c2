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
            [RoomKeys.Pack] = Require<LobbyInventory>().ActivePackCharacter.GetPackCharacterHash(),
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

    private string RoomsOfThisMap => $"-{ActiveScene}-{Application.Version}";

    // The service picks the open room, or makes this one, in a single step: the list here may already be out of date, and
    // friends who press Go together must not each make a room of their own.
    private IEnumerator<Wait> EnterRoom(RoomInfo[] rooms)
    {
        network.LeaveLobby();
        yield return Wait.Until(() => network.IsConnectedToMaster);
        string name;
        do name = $"{World.Random.Next(RoomNumbers)}{RoomsOfThisMap}";
        while (Array.Exists(rooms, room => room.Name == name));
        network.FindOrCreateRoom(name, RoomsOfThisMap, LobbyName, RoomPlayersCount, new() { [RoomKeys.Timer] = MaxTimeWaiting });
    }

    private void OnJoinedRoom()
    {
        if (network.OfflineMode) return;
        Log.Info($"Log: {network.NickName} is connected to match");
        Prefs.SetString(RaidKeys.Mine(RaidKeys.Room), network.Room!.Name);
        Require<LobbyInventory>().AddPackInFounds();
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
