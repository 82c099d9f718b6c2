using Greyhaul.Netplay;

namespace Greyhaul.Game.Core;

// A raid outlasts a broken link: the room is kept, connected again and its seat taken back, as the same login.
public sealed partial class Network
{
    /// <summary>Nothing heard for this long, not even the keep-alive, and the link is taken for failing.</summary>
    public const float FailingAfterSeconds = 1.5f;

    private const float RetrySeconds = 1;

    /// <summary>The service keeps the seat for a minute; past that, waiting on is in vain.</summary>
    private const float GivingUpSeconds = Limits.SeatSeconds + 30;

    private string accessToken = "";

    /// <summary>
    /// Gets the account a new access token and hands it on, or an empty one if none could be had. A token may run out during
    /// a long raid, and the service won't give the seat back for one that has.
    /// </summary>
    public Action<Action<string>>? RenewToken { get; set; }
    private double? cutOffAt;
    private double nextTry;

    /// <summary>
    /// Cut off from a raid's room that is still kept: its players and objects stay, and the client tries to get back.
    /// </summary>
    public bool IsCutOff => client.Room is { IsCutOff: true };

    /// <summary>In a room, and either cut off or hearing nothing lately: what is done now may not reach anybody.</summary>
    public bool IsLinkFailing => IsCutOff || (InRoom && !OfflineMode && Silence.TotalSeconds > FailingAfterSeconds);

    /// <summary>
    /// How long nothing has been heard from the server. One that dies says no goodbye, and the link gives up only seconds later.
    /// </summary>
    public TimeSpan Silence => OfflineMode ? TimeSpan.Zero : client.Silence;

    private void WireRejoin()
    {
        client.Rejoined += OnRejoined;
        client.RejoinRefused += _ => LoseRoom();
        client.PlayerBack += _ => owesEveryValue = true;
    }

    private void OnCutOff()
    {
        (cutOffAt, nextTry) = (world.Clock.RealNow, world.Clock.RealNow + RetrySeconds);
        playheads.Clear();
        RefreshOwners();
        world.Log.Info("The link to the raid's room broke; trying to take the seat back.");
    }

    private void OnRejoined()
    {
        (cutOffAt, owesEveryValue) = (null, true);
        RefreshOwners();
        world.Log.Info("Back in the raid's room.");
    }

    /// <summary>Called every frame: connects again while cut off, and asks for the seat once connected.</summary>
    private void TryToRejoin()
    {
        if (!IsCutOff) return;
        double now = world.Clock.RealNow;
        if (now > cutOffAt + GivingUpSeconds) LoseRoom();
        else if (client.State == ClientState.Connected) client.Rejoin();
        else if (client.State == ClientState.Disconnected && now >= nextTry)
        {
            nextTry = now + RetrySeconds;
            client.Connect(Settings.Endpoint, GameVersion, Settings.AppId, accessToken);
        }
    }

    /// <summary>The seat is gone, and with it the room: as if the link had broken with no seat kept.</summary>
    private void LoseRoom()
    {
        cutOffAt = null;
        world.Log.Info("The seat in the raid's room is gone.");
        client.GiveUpRoom();
        Disconnected.Raise(DisconnectCause.ConnectionLost);
        ForgetRoom();
    }

    /// <summary>Leaving a room that is cut off can't wait for the service's word.</summary>
    private bool GiveUpCutOffRoom()
    {
        if (!IsCutOff) return false;
        cutOffAt = null;
        client.GiveUpRoom();
        ForgetRoom();
        LeftRoom.Raise();
        return true;
    }
}
