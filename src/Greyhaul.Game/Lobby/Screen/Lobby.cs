using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>The main screen between raids. It is built before the records are read, and filled by the lobby entry.</summary>
public sealed partial class Lobby : Widget, ILobbyFront
{
    private readonly LobbyInventory inventory;

    public Lobby(LobbyInventory inventory)
    {
        this.inventory = inventory;
        BuildScreen();
        Fractions = AddScreen(new FractionManager());
        Market = AddScreen(new TradeManager());
        AddScreen(Shop);
        AddPanels();

        Require<AddiveScene>().Lobby = this;
        inventory.LoadoutChanged.Listen(this, characterLobby.SetPackCharacter);
        inventory.StatusChanged.Listen(this, status => Status.SetValue(status.Color, status.Key));
        Database.instance.MoneyChanged.Listen(this, SetMoneyUser);
        Database.instance.ExperienceChanged.Listen(this, SetValueExperienceToUI);
    }

    /// <summary>Null outside the menu.</summary>
    public static Lobby? instance => World.Current.Find<Lobby>();

    public RankSystem rankSystem { get; } = SettingCardImprovements.Stored.ActiveRankSystem;
    public CharacterLobby characterLobby { get; } = new();
    public StatusCharacterInLobby Status { get; } = new();
    public PanelMaps Maps { get; } = new();
    public ShopPage Shop { get; } = new();
    public FractionManager Fractions { get; }
    public TradeManager Market { get; }

    public string CurrentNameUser { get; private set; } = "";
    public SafeInt CurrentMoneyUser { get; private set; }

    public void SetNameUser(string name)
    {
        badge.NameUser.Text = CurrentNameUser = name;
        Network.Current.NickName = name;
    }

    /// <summary>Shows both of the profile's balances.</summary>
    public void SetMoneyUser()
    {
        SetMoneyUser(new(Database.instance.GetMoney()));
        SetMoneyDonatUser(new(Database.instance.GetMoneyDonat()));
    }

    public void SetMoneyUser(SafeInt money)
    {
        CurrentMoneyUser = money;
        labelMoney.Text = Amounts.Text(money.GetValue());
    }

    /// <summary>Shows an amount of premium currency.</summary>
    public void SetMoneyDonatUser(SafeInt money) =>
        labelMoneyDonat.Text = Shop.Balance.Text = Amounts.Text(money.GetValue());

    /// <summary>Shows the rank that the profile's experience has earned, and stores it for the rest of the game.</summary>
    public void SetValueExperienceToUI()
    {
        if (Database.instance.CurrentPlayerValues is not { } profile) return;
        var standing = rankSystem.StandingOf(profile.exp);
        Prefs.SetInt(RankSystem.PreferenceKey, standing.Index);
        badge.Show(standing);
    }

    /// <summary>Puts the doll, in what the player now wears, in the logo's place.</summary>
    public void ShowCharacter()
    {
        characterLobby.SetPackCharacter(inventory.ActivePackCharacter);
        Status.SetValue(inventory.Status.Color, inventory.Status.Key);
        Logo.Hide();
        ShowLobby();
    }

    public void ShowLobby() => characterLobby.Show();

    public void OpenShelter()
    {
        SoundManager.StopMusic();
        World.Scenes.Load(SceneNames.Shelter);
    }

    public void ReloadSceneLobby() => World.Scenes.Load(World.Scenes.Active.Name);
}
