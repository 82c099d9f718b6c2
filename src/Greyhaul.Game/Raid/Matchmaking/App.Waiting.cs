/*
 * Runs the countdown of a waiting room and starts the level. The master counts and writes the
 * seconds left into the room's properties, and each client's panel works out the time waited from
 * them. A full open room or a finished count leads to LoadLevel.
 */
using Greyhaul.Game.Core;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Raid;

// The waiting room, until the map loads.
public sealed partial class App
{
    private Routine? timerStartGame;

    private void OnPlayerEnteredRoom(Player player)
    {
        ShowRoom();
        if (IsWaiting && network.Room is { IsOpen: true } room && room.PlayerCount >= room.MaxPlayers) LoadLevel();
    }

    private void ShowRoom()
    {
        if (!IsWaiting || network.Room is not { } room) return;
        PanelWaitingPlayers.ShowOthers(room.Players.Where(player => player.Number != room.LocalNumber));
        // With 9 of the 12 seconds left it shows 3.
        PanelWaitingPlayers.ShowWaited(Math.Abs(MaxTimeWaiting - SecondsLeft(room)));
    }

    private static int SecondsLeft(RoomState room) =>
        Math.Clamp(room.Properties.GetValueOrDefault(RoomKeys.Timer).Number, 0, MaxTimeWaiting);

    private void StartTimerIfMaster()
    {
        // The shared count outlives its master: a new one that finds 7 writes 6 next. A closed
        // room gives 0, so the level loads at once.
        if (IsWaiting && network.IsMaster && timerStartGame is not { IsRunning: true })
            timerStartGame = Run(TimerStartGame(network.Room.IsOpen ? SecondsLeft(network.Room) : 0));
    }

    private IEnumerator<Wait> TimerStartGame(int secondsLeft)
    {
        // Setting the count fails once this client is no longer the master, and then the new master counts on.
        while (secondsLeft > 0)
        {
            secondsLeft--;
            if (!network.SetRoomProperties(new() { [RoomKeys.Timer] = secondsLeft })) break;
            yield return Wait.RealSeconds(1);
        }
        LoadLevel();
    }

    private void LoadLevel()
    {
        // Other clients come here too, when the room fills or their count breaks off.
        if (!network.IsMaster) return;
        timerStartGame?.Stop();
        network.CloseRoom();
        network.LoadLevel(ActiveScene);
    }

    private void ClosePanelWaitingPlayers()
    {
        entering?.Stop();
        timerStartGame?.Stop();
        PanelWaitingPlayers.Hide();
    }
}
