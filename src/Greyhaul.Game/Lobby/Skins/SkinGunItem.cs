using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>A gun skin in the shop, shown as a swatch and on a rifle. It is fitted in the gun assembly.</summary>
public sealed class SkinGunItem : SkinTile
{
    private const string Model = "kestrel";

    private readonly SkinGun skin;

    public SkinGunItem(SkinGun skin, InfoSkin info) : base(skin, skin.Price, info)
    {
        this.skin = skin;
        AddChild(Ui.Column(Picture().Grow(), Ui.Row(TitleLabel().Grow(), Offer).Pad(new(8, 0))));
    }

    public override string Title => skin.Name;
    public override string Description => $"{LocalizationManager.Localize("Shop.Fits")}\n{skin.Compatibility}";

    public override Widget Picture()
    {
        var swatch = Ui.Well(new Image(skin.Sprite)).Pad(2).Sized(72, 72).At(Anchor.TopLeft);
        var gun = Assets.Load<Gun>(Model).Copy();
        gun.Skin = skin;
        return LobbyUi.Niche(new ItemPicture(new(gun)) { WarnsOfNoAmmunition = false, Fill = new(0.95f) }, swatch);
    }
}
