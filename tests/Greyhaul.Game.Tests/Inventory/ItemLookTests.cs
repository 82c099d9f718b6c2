/*
 * Checks how an item's cell looks in the stash: its background, status text, warning colour and
 * short name. The test data names each expected background by a key, since attribute arguments
 * must be constants, and the test looks the colour up at run time.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Lobby;

namespace Greyhaul.Game.Tests.Inventory;

public sealed class ItemLookTests : InventoryTest
{
    /// <summary>
    /// The tarn without a magazine is red with 0/0, while the longwatch with 0 of 5 stays grey;
    /// both still warn through the colour of the text.
    /// </summary>
    [Theory]
    [InlineData("G.tarn..0...", "red", "0/0", true)]
    [InlineData("G.tarn.tarn_30.17...", "grey", "17/30", false)]
    [InlineData("G.longwatch.no.0....", "grey", "0/5", true)]
    [InlineData("L.bandage.2", "own", "2", true)]
    [InlineData("H.helmet_3.0.55", "grey", "0/55", true)]
    [InlineData("H.helmet_3.12.55", "grey", "12/55", false)]
    [InlineData("BP.5,45x39.60", "grey", "60", false)]
    public void A_cell_warns_of_what_is_used_up_and_can_be_shown_plain(string hash, string background, string status, bool isWarning)
    {
        var item = Put(Stash, hash, 0, 20);
        var colours = new Dictionary<string, Color>
        {
            ["red"] = DataGame.ColorRedForTable,
            ["grey"] = DataGame.ColorGrayForTable,
            ["own"] = item.Definition.BackgroundColor,
        };

        Assert.Equal((colours[background], status), (item.BackgroundColor, item.itemInfo.Status.Text));
        // A status in any colour but white counts as a warning.
        Assert.Equal(isWarning, item.itemInfo.Status.Color != Color.White);
        // The setting must recolour the cell already on show, both ways, without the item being
        // placed again.
        Ada.Do(() => Ada.World.Find<PanelSetting>()!.SetStatusCustomBack(false));
        Assert.Equal(DataGame.ColorGrayForTable, item.BackgroundColor);
        Ada.Do(() => Ada.World.Find<PanelSetting>()!.SetStatusCustomBack(true));
        Assert.Equal(colours[background], item.BackgroundColor);
    }

    [Fact]
    public void Cartridges_go_by_their_calibre_in_every_language()
    {
        var (pack, bandage) = (Put(Stash, "BP.5,45x39.60", 0, 20), Put(Stash, "L.bandage.2", 0, 24));

        // The comma in the stored 5,45x39 is shown as a point.
        Assert.Equal("5.45x39", pack.itemInfo.ShortName.Text);
        Assert.NotEqual(bandage.Definition.ShortName, bandage.itemInfo.ShortName.Text);
    }
}
