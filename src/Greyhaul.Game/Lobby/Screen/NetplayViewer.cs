using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Lobby;

/// <summary>For developers: a box with the matchmaking lobby's counts and open rooms, shown while the client is in it.</summary>
public sealed class NetplayViewer : Component
{
    private readonly Label text = Ui.Value().Font(32).Wrapped().With(label => label.IsRich = false);
    private Widget box = null!;

    /// <summary>A scene that only watches the rooms of the server. It signs in first: rooms admit only an account.</summary>
    public static void BuildScene()
    {
        var viewer = new Node(nameof(NetplayViewer)).Add<NetplayViewer>();
        var network = Network.Current;
        network.GameVersion = Application.Version;
        network.Connected.Listen(viewer, () => network.JoinLobby(App.LobbyName));
        // The token may have run out since the sign-in.
        network.Disconnected.Listen(viewer, _ => viewer.After(Wait.RealSeconds(1),
            () => Database.instance.RefreshToken(token =>
            {
                if (token != "") network.Connect(token);
            })));
    }

    protected override void Awake()
    {
        box = Ui.Panel(text.Grow()).At(Anchor.TopLeft).Sized(700, 400).With(panel => panel.Clips = true);
        Node.AddChild(new Canvas(CanvasOrder.Persistent, box));
        Network.Current.RoomListUpdated.Listen(this, _ => Describe(Network.Current));
    }

    protected override void Start() => Run(SignIn());

    protected override void Update() => box.Active = Network.Current.InLobby;

    /// <summary>Signs in as the publisher's user, making the account if there is none, and then connects.</summary>
    private static IEnumerator<Wait> SignIn()
    {
        var publisher = ZorvantaSDKDemo.GetInstance();
        yield return Wait.Until(() => publisher.userInfo is not null);
        PublisherAccount.Adopt(publisher.userInfo!.userName);
        // Taken now, since a refusal deletes them from the store.
        var (login, password, email) = (Database.GetLoginUser(), Database.GetPasswordUser(), Database.GetEmailUser());
        var account = Database.instance;
        yield return account.AuthorizationPlayer(login, password, isGetData: false);
        if (account.WasRefused) yield return account.RegisterNewPlayer(login, password, email);
        Network.Current.Connect(Database.GetAccessToken());
    }

    private void Describe(Network network) => text.Text =
        $"Count Of Rooms: {network.Rooms.Count}\nCount Of Players: {network.CountOfPlayers}\n"
        + $"Count Of Players In Rooms: {network.PlayersInRooms}\n--- Rooms ---\n"
        + string.Concat(network.Rooms.Select(room => $"{room.Name} {room.PlayerCount}/{room.MaxPlayers}\n"));
}
