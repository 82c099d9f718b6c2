/*
 * Lays out one page of the game's items in titled sections. Build gathers the definitions as loot,
 * Section cuts each list into rows of equal tiles, and Tile draws an item with its name. Guns go
 * through With, which puts parts and skins on a copy, so the gun held by the assets is not the one
 * being fitted.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Sheets;

/// <summary>Every item on one page, as the inventory draws it.</summary>
internal static class ItemSheet
{
    private const float Margin = 24, Gap = 8, TileHeight = 132;
    private const int GunsAcross = 6, ItemsAcross = 14;

    public static Widget Build(Assets assets)
    {
        var guns = assets.All<Gun>();
        // Compares the number of skins first and the price only on a tie. There must be at least
        // one gun, since MaxBy gives null for an empty list.
        var skinned = guns.MaxBy(gun => (gun.SupportSkins.Length, gun.Price))!;
        return Ui.Column(
            Section("Guns, bare and fully fitted", GunsAcross, guns.SelectMany(gun => new[] { Bare(gun), Fitted(gun) })),
            Section("Finishes", GunsAcross, skinned.SupportSkins.Select(skin => Fitted(skinned, skin))),
            Section("Modifications and ammunition", ItemsAcross,
                [.. Items(assets.All<ModificationsGuns>()), .. Items(assets.All<BulletPack>())]),
            Section("Gear", ItemsAcross,
            [
                .. Items(assets.All<Helmet>()), .. Items(assets.All<HeadSet>()), .. Items(assets.All<Armour>()),
                .. Items(assets.All<TacticalRig>()), .. Items(assets.All<BackPack>()), .. Items(assets.All<ProtectCase>()),
            ]),
            Section("Supplies and goods", ItemsAcross, Items(assets.All<Lut>())))
            .Pad(Margin).With(page => page.Background = new(Theme.Charcoal));
    }

    private static IEnumerable<Loot> Items(IEnumerable<ItemDefinition> definitions) =>
        definitions.Select(definition => new Loot(definition));

    private static Loot Bare(Gun gun) => With(gun, _ => null, skin: null);

    /// <summary>
    /// Takes the dearest part for each slot in use; where none is supported, MaxBy gives null, just
    /// as Bare does.
    /// </summary>
    private static Loot Fitted(Gun gun, SkinGun? skin = null) =>
        With(gun, slot => gun.Supported(slot).MaxBy(part => part.Price), skin);

    private static Loot With(Gun gun, Func<TypeModificationsGuns, ModificationsGuns?> partFor, SkinGun? skin)
    {
        var own = gun.Copy();
        // Where is lazy, so Uses is asked about a slot only after the slots before it have been
        // fitted.
        foreach (var slot in Gun.Slots.Where(own.Uses)) own.Fit(slot, partFor(slot));
        own.Skin = skin;
        return new(own);
    }

    private static Stack Section(string title, int across, IEnumerable<Loot> items)
    {
        // A row has one gap fewer than tiles, hence the added Gap. On a width of 1920, six tiles
        // get floor(1880 / 6 - 8) = 305, and 6 * 305 + 5 * 8 = 1870 fits the 1872 between the
        // margins.
        float width = MathF.Floor((Canvas.ReferenceSize.X - 2 * Margin + Gap) / across - Gap);
        var rows = items.Chunk(across)
            .Select(row => Ui.Row([.. row.Select(item => Tile(item).Sized(width, TileHeight))]).Spaced(Gap));
        return Ui.Column([Ui.Value(title).Font(Theme.HeadingSize).Bold(), .. rows]).Spaced(Gap);
    }

    private static Widget Tile(Loot item) => new(
        new ItemPicture(item) { WarnsOfNoAmmunition = false, Fill = new(0.9f) }.Inset(new(4, 4, 4, 24)),
        Ui.Value(item.GetName()).Font(15).Centered().Tinted(Theme.Muted).Pad(4).Along(Anchor.Bottom))
    {
        Background = Theme.Tile.Normal,
    };
}
