/*
 * Lists the gun's supported skins that the player has purchased, after a tile for none, and passes
 * the clicked one to the choose callback, which makes the change to the gun. Closing the dialog
 * destroys the panel without a call to choose, so the gun keeps its skin.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Lets the player choose among the skins they own for a gun, or none. It is gone after the choice.</summary>
internal sealed class PanelSkinGun : Widget
{
    public const string Title = "GunSkin.Title", NoSkin = "GunSkin.None";

    public PanelSkinGun(Gun gun, Action<SkinGun?> choose)
    {
        var owned = gun.SupportSkins.Where(skin => Database.instance.HasPurchase(skin.StoredName));
        var dialog = AddChild(Ui.Dialog(Title, Ui.Grid(4, [.. owned.Prepend(null).Select(Entry)]), Ui.Caption("GunSkin.Hint")));
        dialog.Closed += Destroy;
        dialog.Show();

        Button Entry(SkinGun? skin)
        {
            var image = new Image().Showing(skin?.Sprite, SettingCardImprovements.Stored.StandartNullIcon).Tall(96);
            var caption = skin is null ? Ui.Text(NoSkin) : Ui.Value(skin.Name);
            var tile = Ui.Tile(() => choose(skin), Ui.Column(image, caption.Font(18).Centered()));
            tile.Name = skin?.StoredName ?? NoSkin;
            // Compared by StoredName; for a gun without a skin both sides are null on the tile for
            // none, which is then marked.
            tile.SetChosen(skin?.StoredName == gun.Skin?.StoredName);
            tile.Clicked += Destroy;
            return tile;
        }
    }
}
