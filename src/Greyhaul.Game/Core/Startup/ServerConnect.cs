using Greyhaul.Netplay;

namespace Greyhaul.Game.Core;

/// <summary>Brings the game from the loading of the menu to the lobby: version check, connection, sign-in, records.</summary>
/// <param name="panelLobby">Holds the lobby's screens; it stays switched off until the lobby entry.</param>
/// <param name="enterLobby">Brings the lobby up to date with the records, once both have been read.</param>
public sealed partial class ServerConnect(Widget panelLobby, Action<ServerConnect> enterLobby) : Component
{
    public const string LanguageKey = "Language";

    // Others are shown a tick behind their newest, so the tick sets how late they are seen: at ten a second they trailed the
    // line by a tenth of a second more than they need to.
    private const int SendsPerSecond = 20;

    /// <summary>How long the start-up waits before it asks a server that was out of reach again.</summary>
    private const float RetrySeconds = 5;

    private readonly LoadingScreen PanelLoad = new();
    private readonly StartupWarning warning = new();

    /// <summary>Null outside the menu.</summary>
    public static ServerConnect? Instance => World.Current.Find<ServerConnect>();

    public Widget PanelLobby => panelLobby;
    public LoginPanel PanelAuthorizationAndRegister { get; private set; } = null!;
    public Window PanelSetLang { get; private set; } = null!;

    /// <summary>The lobby entry has run, and nothing of the start-up covers the lobby.</summary>
    public bool IsInLobby => !PanelLoad.Active;

    public void SetLabelLoad(string text) => PanelLoad.InfoLoad.Text = text;

    public void OpenPanelLobby()
    {
        PanelLoad.Active = PanelAuthorizationAndRegister.Active = false;
        PanelAuthorizationAndRegister.FieldPassword.Text = "";
        enterLobby(this);
    }

    public void SetLocalization(string lang)
    {
        LocalizationManager.Language = lang;
        Prefs.SetString(LanguageKey, LocalizationManager.Language);
        PanelSetLang.Hide();
    }

    protected override void Awake()
    {
        CredentialStore.Current.TakeOver(Prefs);
        LocalizationManager.Read();
        PanelSetLang = LanguagePanel.Build(SetLocalization);
        SetLocalization(Languages.Chinese);
        PanelAuthorizationAndRegister = new(this);
        PanelLobby.Active = false;
        Node.AddChild(new Canvas(CanvasOrder.Loading, PanelLoad, PanelAuthorizationAndRegister, warning, PanelSetLang));
        Node.Add(new CheckVersion(warning));
        Network.Current.Disconnected.Listen(this, Reconnect);
    }

    protected override void Start()
    {
        VolumeSettings.Apply();
        Run(StartUp());
        SoundManager.PlayMusic(Sounds.MenuMusic);
    }

    private IEnumerator<Wait> StartUp()
    {
        ShowLoading("Loader.GameVersion");
        yield return Wait.RealSeconds(0.1f);
        var version = Require<CheckVersion>();
        // A server out of reach is asked again and again, sooner if the player asks; one that refuses this version, never.
        while (true)
        {
            yield return version.StartCheck();
            if (version.CurrentStatus != StatusCheck.ERROR) break;
            StopLoading();
            if (version.IsRefused) yield break;
            for (double until = Clock.RealNow + RetrySeconds; !warning.IsRetryAsked && Clock.RealNow < until;)
                yield return Wait.Frame;
        }
        warning.Hide();

        // A refused login brings the menu back from the middle of a raid.
        if (Network.Current.InRoom || Network.Current.IsCutOff) Network.Current.LeaveRoom();

        var publisher = ZorvantaSDKDemo.GetInstance();
        yield return Wait.Until(() => publisher.userInfo is not null);
        PublisherAccount.Adopt(publisher.userInfo!.userName);
        signingIn = Run(Authenticate());
    }

    /// <summary>
    /// Connects to the rooms as the signed-in account. A connection made as another login, before a rename or a sign-out,
    /// is made again, since the server shows each player under the login it was opened with.
    /// </summary>
    private IEnumerator<Wait> ConnectNetplay()
    {
        var network = Network.Current;
        network.GameVersion = Application.Version;
        network.SendRate = network.SerializationRate = SendsPerSecond;
        network.RenewToken = Database.instance.RefreshToken;
        if (network.Login is not "" and var login && login != Database.GetLoginUser()) network.Disconnect();
        Log.Info($"GameVersion = {network.GameVersion}");
        ConnectAsPlayer();
        yield return Wait.Until(() => network.InLobby || network.IsConnectedToMaster);
    }

    /// <summary>The server admits nobody without a token, so a signed-out game stays away until the next sign-in.</summary>
    private static bool ConnectAsPlayer() =>
        Database.GetAccessToken() is { Length: > 0 } token && Network.Current.Connect(token);

    /// <summary>Connects again: at once after a drop, a second later to a server out of reach or that refused the token.</summary>
    private void Reconnect(DisconnectCause cause)
    {
        // A refused token has run out, as one does in a game left open for hours.
        if (cause == DisconnectCause.Refused) After(Wait.RealSeconds(1), RenewAndConnect);
        else if (cause == DisconnectCause.Unreachable) After(Wait.RealSeconds(1), () => ConnectAsPlayer());
        else ConnectAsPlayer();
    }

    /// <summary>
    /// Connects with a new token. While none can be had, as when the web side is down as well, it asks again each second; a
    /// game signed out meanwhile, or whose password was refused, stays away until the next sign-in.
    /// </summary>
    private void RenewAndConnect() => Network.Current.RenewToken?.Invoke(token =>
    {
        if (token != "") ConnectAsPlayer();
        else if (IsAlive && Database.CheckDataPlayer()) Reconnect(DisconnectCause.Refused);
    });

    private void ShowLoading(string key)
    {
        PanelLoad.Active = PanelLoad.Status.Active = true;
        PanelAuthorizationAndRegister.Active = false;
        SetLabelLoad(LocalizationManager.Localize(key));
    }

    /// <summary>Leaves only the picture, as the background of a warning or of the login panel.</summary>
    private void StopLoading()
    {
        (PanelLoad.Active, PanelLoad.Status.Active) = (true, false);
        SetLabelLoad("");
    }
}
