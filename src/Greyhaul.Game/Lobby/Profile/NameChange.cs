using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Lobby;

/// <summary>Buys the account another login name. It costs only when the server has made the change.</summary>
public sealed class NameChange : Stack
{
    public const int Cost = 300;

    private const int MostTries = 3;
    private const float LongestSaveWait = 3;

    private readonly LoadPanel loading;
    private readonly LobbyInventory inventory;

    public NameChange() : base(isRow: true)
    {
        Gap = 16;
        (loading, inventory) = (Require<LoadPanel>(), Require<LobbyInventory>());
        var face = Ui.Row(Ui.Text("Profile.Rename"), Ui.Amount(Ui.PremiumIcon, Ui.Value($"{Cost}").Bold())).Spaced(16);
        ButtonChangeUserName = Ui.Clickable(Theme.PlainButton, ChangeLogin, face).Pad(new(24, 0)).Named("Profile.Rename");
        AddChild(Ui.Icon("edit", 28, Theme.Muted));
        AddChild(NewLoginInput.Grow()).Changed += _ => ChangeTextUserName();
        AddChild(ButtonChangeUserName);
    }

    /// <summary>The account has its new name.</summary>
    public event Action? Changed;

    public InputField NewLoginInput { get; } = Ui.Field("Profile.NewName");
    public Button ButtonChangeUserName { get; }

    private bool IsNewName => NewLoginInput.Text != "" && NewLoginInput.Text != Database.GetLoginUser();

    /// <summary>Starts from the current name.</summary>
    public void OpenChangeLogin()
    {
        NewLoginInput.Text = Database.GetLoginUser();
        ChangeTextUserName();
    }

    /// <summary>Offers the button only for a name that differs.</summary>
    public void ChangeTextUserName() => ButtonChangeUserName.SetEnabled(IsNewName);

    public void ChangeLogin()
    {
        if (!IsNewName) return;
        if (!Wallet.CanAfford(Price.Premium(Cost)))
        {
            PanelSmallInfo.Say("Shop.Eth");
            return;
        }
        ButtonChangeUserName.SetEnabled(false);
        Run(ChangeLoginPlayer(NewLoginInput.Text));
    }

    private IEnumerator<Wait> ChangeLoginPlayer(string newLogin)
    {
        var database = Database.instance;
        loading.Show();
        database.SaveAll();
        // A save that carries the old name must not arrive after the change.
        double deadline = Clock.RealNow + LongestSaveWait;
        yield return Wait.Until(() => !database.HasDueSends || Clock.RealNow > deadline);

        var reply = Ask(newLogin);
        yield return reply;
        // The change may have been made and only its reply lost. Asking again does no harm, and tells which name holds.
        var backoff = new Backoff();
        for (int tries = 1; tries < MostTries && reply.Code == RestReply.NoAnswer; tries++)
        {
            yield return backoff.Next();
            yield return reply = Ask(newLogin);
        }
        loading.Hide();
        ChangeTextUserName();
        if (!reply.IsOk)
        {
            PanelSmallInfo.Say(Refusal(reply.Code));
            yield break;
        }
        database.Rename(newLogin);
        Wallet.Change(Price.Premium(-Cost));
        inventory.SetAllInfo();
        Changed?.Invoke();
    }

    private static RestReply Ask(string newLogin) => Database.instance.PostAsPlayer(RestPaths.ChangeLogin,
        ("login", Database.GetLoginUser()), ("password", Database.GetPasswordUser()), ("newLogin", newLogin));

    private static string Refusal(int code) => code switch
    {
        RestReply.Unauthorized => "SmallInfo.Pass",
        RestReply.PaymentRequired => "SmallInfo.NickTaked",
        _ => "Loader.TryLater",
    };
}
