using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Lobby;

/// <summary>A body skin in the clothes panel, listed only while it is owned.</summary>
public sealed class SkinElement : Widget
{
    private readonly Button tile;
    private readonly Stack wornMark = Ui.Row(Ui.Icon("check", 24, Theme.Amber), Ui.Caption("Clothes.Worn").Tinted(Theme.Amber));

    public SkinElement(Skin skin, Action<Skin> wear)
    {
        this.skin = skin;
        var words = Ui.Column(Ui.Row(Ui.Heading(skin.Name).Grow(), wornMark), Ui.Caption(skin.Discription).Wrapped());
        var face = Ui.Row(LobbyUi.Niche(new Image(skin.Icon)).Sized(176, 176), words.Pad(8).Grow()).Spaced(16);
        tile = AddChild(Ui.Tile(() => wear(skin), face).Named(skin.Name));
    }

    public Skin skin { get; }

    /// <param name="wornBody">The name of the body skin that the character wears.</param>
    public void Refresh(string wornBody)
    {
        Active = skin.Price == 0 || Database.instance.HasPurchase(skin.AssetName);
        wornMark.Active = skin.skinBody?.StoredName == wornBody;
        tile.SetChosen(wornMark.Active);
    }
}
