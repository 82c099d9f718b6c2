/*
 * Shows a body skin as a shop tile, with its full picture beside the title, description and offer.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;

namespace Greyhaul.Game.Lobby;

/// <summary>A body skin in the shop.</summary>
public sealed class SkinItem : SkinTile
{
    private readonly Skin skin;

    public SkinItem(Skin skin, InfoSkin info) : base(skin, skin.Price, info)
    {
        // Set before the layout is built, because TitleLabel, Description and Picture all read
        // this field.
        this.skin = skin;
        var words = Ui.Column(
            TitleLabel(), Ui.Divider(), Ui.Value(Description).Tinted(Theme.Muted).Wrapped().Grow(), Offer.At(Anchor.Right));
        AddChild(Ui.Row(Picture().Grow(), words.Spaced(16).Pad(8).Grow()).Spaced(16));
    }

    /// <summary>
    /// Looked up at each read, so InfoSkin gets the current language when it opens the details.
    /// </summary>
    public override string Title => LocalizationManager.Localize(skin.Name);
    public override string Description => LocalizationManager.Localize(skin.Discription);

    public override Widget Picture() => LobbyUi.Niche(new Image(skin.FullIcon));
}
