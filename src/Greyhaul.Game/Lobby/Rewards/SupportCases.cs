using System.Globalization;
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>The shop's page of advert cases. A reward is drawn before the advert and granted when it has been watched.</summary>
public sealed class SupportCases : Widget
{
    public const string Title = "Cases.Title", WonTitle = "Cases.Won";

    /// <summary>In the storage table: a won item that is waiting for room in the stash.</summary>
    private const string OwedKey = "CaseOwed";

    private const int NoCase = -1, Columns = 3;

    private readonly RewardedAdsButton[] ButtonsAds;
    private readonly Widget Icon = LobbyUi.Niche().Pad(32).Tall(320);
    private readonly LoadPanel loading;
    private readonly LobbyInventory inventory;

    /// <summary>The case of the pending reward, and that reward: an item's hash or an amount of money.</summary>
    private (int index, string reward) pending = (NoCase, "");

    public SupportCases()
    {
        (loading, inventory) = (Require<LoadPanel>(), Require<LobbyInventory>());
        var offers = World.Assets.All<AdvertCase>().OrderBy(offer => offer.IndexCase);
        ButtonsAds = [.. offers.Select(offer => new RewardedAdsButton(offer).Grow())];
        AddChild(Ui.Column([.. ButtonsAds.Chunk(Columns).Select(row => Ui.Row(row).Spaced(16).Grow())]).Spaced(16));
        PanelReward = Ui.Dialog(WonTitle, Icon, TextName, Ui.PrimaryButton("Button.Continue", () => PanelReward!.Close()));

        RewardedAds.OnReward(this, RewardedAds.Case, AdsShowComplete);
        RewardedAds.OnStatusKnown(this, OpenIfAllowed);
        Require<AdMobManager>().RewardedLoaded.Listen(this, ActiveAllButton);
        OpenIfAllowed();
    }

    public static SupportCases? Instance => World.Current.Find<SupportCases>();

    /// <summary>Shows what was won. It belongs over the shop, so whoever adds this page places it.</summary>
    public Window PanelReward { get; }

    public Label TextName { get; } = Ui.Value().Font(Theme.TitleSize).Bold().Centered().Wrapped();

    /// <summary>Remembers a reward and asks for its advert, unless the stash has no room for it.</summary>
    public void ShowRewardedVideo(int index, string reward)
    {
        if (index != AdvertCase.MoneyCase && !(HandOverOwed() && HasRoomFor(reward)))
        {
            Goods.Refuse(Goods.NoRoom);
            return;
        }
        pending = (index, reward);
        Database.instance.SaveAll();
        if (UPDManager.IsChina()) ZorvantaSDKDemo.GetInstance().VideoAd(RewardedAds.Case);
        else AdMobManager.ShowCacheRewarded(RewardedAds.Case);
    }

    public void AdsShowComplete()
    {
        var (index, reward) = pending;
        pending = (NoCase, "");
        if (index == AdvertCase.MoneyCase) GrantMoney(int.Parse(reward, CultureInfo.InvariantCulture));
        else if (index != NoCase && DataGame.GenerateLootByHash(reward) is { } item) GrantItem(item, reward);
        PanelReward.Show();
        if (AdMobManager.IsCheckRewarded()) ActiveAllButton();
        loading.Hide();
    }

    /// <summary>The lobby entry's step.</summary>
    public void CheckAds()
    {
        HandOverOwed();
        if (AdMobManager.IsCheckRewarded()) ActiveAllButton();
    }

    public void ActiveAllButton()
    {
        if (DataGame.IsGameScene() || DataGame.IsShelterScene()) return;
        foreach (var button in ButtonsAds) button.myButton.SetEnabled(true);
    }

    private bool HasRoomFor(string hash) =>
        DataGame.GenerateLootByHash(hash) is not { } item || inventory.StorageTetris.FindRoom(item) is not null;

    /// <returns>Whether nothing is owed any more.</returns>
    private bool HandOverOwed()
    {
        var database = Database.instance;
        string hash = Uri.UnescapeDataString(database.GetValueStorage(OwedKey));
        if (hash == "" || DataGame.GenerateLootByHash(hash) is not { } item) return true;
        if (!HasRoomFor(hash)) return false;
        database.AsOneSave(() =>
        {
            DataGame.AddInMyLuts(item);
            database.SetValueStorage(OwedKey, "");
            database.SaveAll();
        });
        Rewards.Announce();
        return true;
    }

    private void OpenIfAllowed()
    {
        if (UPDManager.IsChina() ? Rewards.AreAdvertsAllowed : AdMobManager.IsCheckRewarded()) ActiveAllButton();
    }

    private void GrantMoney(int amount)
    {
        Wallet.Change(Price.Money(amount));
        Present(Amounts.Text(amount), Ui.Picture("Ui/Exchange/stacks"));
    }

    private void GrantItem(Loot item, string hash)
    {
        if (!DataGame.AddInMyLuts(item))
        {
            Database.instance.SetValueStorage(OwedKey, Uri.EscapeDataString(hash));
            Goods.Refuse(Goods.NoRoom);
        }
        Present(item.GetName(), new ItemPicture(item) { WarnsOfNoAmmunition = false });
    }

    private void Present(string name, Widget picture)
    {
        Database.instance.SaveAll();
        TextName.Text = name;
        Icon.Replace(picture);
        SoundManager.PlaySoundUI(Sounds.Reward);
    }
}
