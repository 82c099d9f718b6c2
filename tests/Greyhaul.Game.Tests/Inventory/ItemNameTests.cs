/*
 * Places item definitions one by one in the stash, in four languages, and collects those whose
 * short name is cut off in its cell. The sweep runs inside one Ask and hands back a list, so a
 * failure names the clipped items together instead of stopping at the first.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class ItemNameTests : GameTest
{
    [Theory]
    [InlineData(Languages.Chinese), InlineData(Languages.English), InlineData(Languages.Russian), InlineData(Languages.Korean)]
    public void Every_item_names_itself_in_its_cells_without_cutting_a_word(string language)
    {
        var ada = Game.Join(prepare: machine => machine.Settings.Language = language);
        var stash = ada.Inventory.StorageTetris;
        var clipped = ada.Do(ada.Inventory.Open).Ask(() =>
        {
            var assets = ada.World.Assets;
            ItemDefinition[] all =
            [
                .. assets.All<Lut>(), .. assets.All<ModificationsGuns>(), .. assets.All<HeadSet>(), .. assets.All<Helmet>(),
                .. assets.All<Armour>(), .. assets.All<BackPack>(), .. assets.All<ProtectCase>(), .. assets.All<TacticalRig>(),
                .. assets.All<BulletPack>(), .. assets.All<Gun>(),
            ];
            var faults = new List<string>();
            foreach (var definition in all)
            {
                // Emptied each round so that an earlier item can't take the room; a definition
                // that still can't be placed is passed over.
                stash.ClearAll();
                if (!stash.TryPlaceItem(new Loot(definition), default, Dir.Down)) continue;
                var name = stash.Placeds[^1].itemInfo.ShortName;
                // Laid out by hand, because IsClipped is read at once, with no step of the game in
                // between.
                name.UpdateLayout();
                if (name.IsClipped) faults.Add($"{definition.AssetName}: {name.Text}");
            }
            return faults;
        });

        Assert.True(clipped.Count == 0, string.Join('\n', clipped));
    }
}
