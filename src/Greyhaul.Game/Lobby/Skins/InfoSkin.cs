using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>A close look at a body skin or a gun skin, and the button that buys it.</summary>
public sealed class InfoSkin : Widget
{
    private readonly Widget iconFull = new();
    private readonly Label description = Ui.Value().Wrapped(), price = Ui.Value().Font(Theme.TitleSize).Bold();
    private readonly Window dialog;

    public InfoSkin()
    {
        var offer = Ui.Column(description.Grow(), Ui.Amount(Ui.PremiumIcon, price), Ui.PrimaryButton("Button.Buy", Bay, "shop"));
        dialog = AddChild(Ui.Dialog("Lobby.Shop", Ui.Row(iconFull.Sized(520, 480), offer.Spaced(16).Grow()).Spaced(32)));
        dialog.Boxed(1000);
    }

    public SkinTile? ActiveSkin { get; private set; }

    public void OpenInfo(SkinTile tile)
    {
        ActiveSkin = tile;
        (dialog.Title.Text, description.Text, price.Text) = (tile.Title, tile.Description, $"{tile.Price}");
        iconFull.DestroyChildren();
        iconFull.AddChild(tile.Picture());
        dialog.Show();
    }

    /// <summary>Buys the skin. The dialog stays when that fails.</summary>
    public void Bay()
    {
        if (ActiveSkin?.BaySkin() != false) dialog.Close();
    }
}
