using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Lobby;

/// <summary>A body skin in the clothes panel. It is dimmed, and can't be put on, until it is owned.</summary>
public sealed class SkinElement : Widget
{
    private readonly Button tile;
    private readonly Stack wornMark = Mark("check", "Clothes.Worn", Theme.Amber);
    private readonly Stack lockedMark = Mark("lock", "Clothes.Locked", Theme.Bone);

    public SkinElement(Skin skin, Action<Skin> wear)
    {
        this.skin = skin;
        var words = Ui.Column(Ui.Heading(skin.Name), Ui.Caption(skin.Discription).Wrapped().Grow(), wornMark, lockedMark);
        var face = Ui.Row(LobbyUi.Niche(new Image(skin.Icon)).Sized(192, 192), words.Pad(8).Grow()).Spaced(16);
        tile = AddChild(Ui.Tile(() => wear(skin), face).Named(skin.Name));
    }

    public Skin skin { get; }

    /// <param name="wornBody">The name of the body skin that the character wears.</param>
    public void Refresh(string wornBody)
    {
        bool isOwned = skin.Price == 0 || Database.instance.HasPurchase(skin.AssetName);
        (wornMark.Active, lockedMark.Active) = (skin.skinBody?.StoredName == wornBody, !isOwned);
        tile.SetEnabled(isOwned);
        tile.SetChosen(wornMark.Active);
    }

    private static Stack Mark(string icon, string key, Color color) =>
        Ui.Row(Ui.Icon(icon, 24, color), Ui.Caption(key).Tinted(color));
}
