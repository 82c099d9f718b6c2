using Greyhaul.Game;
using Greyhaul.Game.Core;

namespace Greyhaul.Testing;

/// <summary>One player's running game in a <see cref="TestGame"/>. What belongs to a feature is in a file of its own.</summary>
public sealed partial class Player : Headless
{
    private const float ClosingSeconds = 5;

    internal Player(TestGame game, Machine machine) : base(OptionsOf(game, machine))
    {
        (Game, Machine, Tick) = (game, machine, game.Step);
        Begin();
    }

    public TestGame Game { get; }
    public Machine Machine { get; }
    public TestLink Rest => Machine.Rest;
    public Preferences Prefs => Machine.Prefs;
    public bool IsRunning { get; private set; }

    public string Login => Machine.Credentials[CredentialStore.Login];
    public Database Database => Ask(() => Database.instance);

    /// <summary>The profile record as the game holds it.</summary>
    public PlayerValues Profile => Database.CurrentPlayerValues!;

    public bool IsInLobby => World.Find<ServerConnect>() is { IsInLobby: true };

    /// <summary>Waits for the lobby and puts away the privacy notice, the welcome panel and the daily reward.</summary>
    public Player AwaitLobby()
    {
        Until(() => IsInLobby).Do(SkipGreeting).Step().Do(SkipDailyReward).Step();
        return this;
    }

    /// <summary>Sets the player's balances and saves them.</summary>
    public Player Having(int money = 0, int premium = 0)
    {
        (Profile.money, Profile.moneyDonat) = (0, 0);
        Do(() =>
        {
            Database.ChangeValue(TypeValues.MONEY, money);
            Database.ChangeValue(TypeValues.MONEY_DONAT, premium);
        });
        return this;
    }

    /// <summary>Watches the rewarded advert on screen to its end and takes the reward.</summary>
    public Headless FinishAdvert() => Pass(AdvertPanel.Seconds + 0.1f).Click(AdvertPanel.Claim).Step();

    /// <summary>Closes the advert on screen, if there is one.</summary>
    public Headless CloseAdvert() => Sees(AdvertPanel.Title) ? Press(Key.Escape) : this;

    /// <summary>Closes the window, which gives due saves a few seconds to arrive.</summary>
    public Player Close()
    {
        if (!IsRunning) return this;
        World.BeginClosing();
        double deadline = World.Clock.RealNow + ClosingSeconds;
        do Step();
        while (World.HasWorkDue && World.Clock.RealNow < deadline);
        return Kill();
    }

    /// <summary>Ends the game without warning, as a crash does.</summary>
    public Player Kill()
    {
        IsRunning = false;
        Replace(OptionsOf(Game, Machine));
        return this;
    }

    /// <summary>Closes the game if it runs and starts it again on the same machine, without waiting for the lobby.</summary>
    public Player Relaunch()
    {
        Close().Begin();
        return this;
    }

    /// <summary>The same, up to the lobby.</summary>
    public Player Restart() => Relaunch().AwaitLobby();

    /// <summary>The server's profile record, once the due saves have arrived. Like any read, it credits paid payments.</summary>
    public PlayerValues SavedProfile() => PlayerValues.Read(ReadSaved(RestPaths.ReadProfile));

    /// <summary>The server's inventory record, once the due saves have arrived.</summary>
    public PlayerInventory SavedInventory() => PlayerInventory.Read(ReadSaved(RestPaths.ReadInventory));

    public override void Dispose()
    {
        IsRunning = false;
        base.Dispose();
    }

    private static WorldOptions OptionsOf(TestGame game, Machine machine) =>
        new()
        {
            Seed = machine.Seed,
            Prefs = machine.Prefs,
            Calendar = game.Time,
            Typeface = machine.Typeface,
            AudioDevice = machine.AudioDevice,
        };

    private void Begin()
    {
        World.Provide(Machine.Credentials);
        World.Provide(Machine.Rest.Connect());
        World.Provide(new NetworkSettings(Machine.Realtime));
        Do(() => Machine.Starting?.Invoke(World));
        GameStart.Begin(World, Machine.Settings, Machine.Scene);
        IsRunning = true;
    }

    private string ReadSaved(string path)
    {
        // A few frames empty the queue of a working link; a failing one is not waited for.
        for (int frames = 0; frames < 4 && IsRunning && Database.HasDueSends; frames++) Step();
        var server = Game.Server.RestAddress;
        var signIn = TestLink.Direct(
            new(new(server, RestPaths.Login), [("login", Login), ("password", Machine.Credentials[CredentialStore.Password])]));
        string token = JsonFields.Read(signIn.Text)[CredentialStore.AccessToken];
        return TestLink.Direct(new(new(server, $"{path}?login={Uri.EscapeDataString(Login)}"), token: token)).Text;
    }
}
