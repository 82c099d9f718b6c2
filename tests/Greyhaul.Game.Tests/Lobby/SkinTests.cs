/*
 * Buys and wears body and gun skins through the shop and the clothes screen. The tests turn on the
 * profile's purchase list, where a sold skin is entered as its name and a dot, and from which a
 * restarted lobby knows what is unlocked. Payment and ownership are checked together, so that
 * neither can be saved without the other.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Lobby;

namespace Greyhaul.Game.Tests.Lobby;

public sealed class SkinTests : LobbyTest
{
    [Fact]
    public void A_bought_skin_is_paid_in_the_same_save_and_stays_on_after_a_restart()
    {
        var ada = Game.Join().Having(premium: 400);
        // The request log is emptied right before the purchase, so the single save counted below
        // must carry both the skin and the payment.
        ada.Click("Lobby.Shop").Click("Frost").Pass(1).Do(ada.Rest.Requests.Clear).Click("Button.Buy");
        AssertToast(ada, "Market.Bought");
        Assert.Equal(("Frost.", 0), (ada.SavedProfile().playerPurchases, ada.SavedProfile().moneyDonat));
        Assert.Equal(1, ada.Rest.Count(RestPaths.SaveProfile));

        ada.Press(Key.Escape).Click("Inventory.Title").Click("Clothes.Title").Click("Skin.Frost.Name");
        Assert.Equal("Frost", ada.Restart().Lobby.characterLobby.CurrentPackCharacter!.SKIN_BODY!.StoredName);

        ada.Click("Inventory.Title").Click("Clothes.Title").Click("Skin.Standart.Name");
        Assert.NotEqual("Frost", ada.Lobby.characterLobby.CurrentPackCharacter!.SKIN_BODY!.StoredName);
    }

    [Fact]
    public void A_gun_skin_needs_its_price_and_is_sold_once()
    {
        var ada = Game.Join();
        var tile = ada.World.Find<SkinGunManager>()!.skinItems[0];
        ada.Having(premium: tile.Price - 1).Click("Lobby.Shop").Click("Shop.GunSkins").Click(tile).Click("Button.Buy");
        AssertToast(ada, "Shop.Eth");
        Assert.Equal("", ada.Profile.playerPurchases);

        // Twice the price leaves enough for a second purchase, so BaySkin can't be refusing for
        // want of money. The balance ends at one price, 2p - p.
        ada.Having(premium: 2 * tile.Price).Click("Button.Buy");
        Assert.False(ada.Ask(tile.BaySkin));
        Assert.Equal(($"{tile.Name}.", tile.Price), (ada.SavedProfile().playerPurchases, ada.Profile.moneyDonat));
        Assert.True(tile.Bay.IsShown);
    }

    [Fact]
    public void Only_a_whole_entry_of_the_purchase_list_unlocks_a_skin()
    {
        var ada = Game.Join();
        // "Frostbite" begins with Frost and "OldMedic" ends with Medic, so a search for part of
        // the text would unlock both by mistake.
        ada.Do(() => ada.Database.AddPurchases("Frostbite.OldMedic.Ranger"));
        ada.Restart().Click("Inventory.Title").Click("Clothes.Title").Click("Skin.Ranger.Name");

        var shelf = ada.World.Find<SkinManager>()!;
        Assert.Equal(["Ranger"], shelf.skinItems.Where(tile => tile.Bay.Active).Select(tile => tile.Name));
        // Clicking the two locked tiles must leave Ranger on.
        foreach (var element in ada.Shown<SkinElement>().Where(element => element.skin.AssetName is "Frost" or "Medic"))
            ada.ClickAt(element.ScreenRect.Center);
        Assert.Equal("Ranger", ada.Inventory.ActiveSkinBody);
    }
}
