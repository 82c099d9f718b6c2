/*
 * Checks that the contents drawn for a container fit its grid, by laying them out one after
 * another as the looting window does. It looks first at the boxes as the second player received
 * them, then at many fresh draws made by the master.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Looting;

public sealed class ContainerFillTests : GameTest
{
    /// <summary>
    /// A lower bound, as the rounds are rounded up: 40 boxes give 2100 / 40 + 1 = 53 rounds, or
    /// 2120 fills.
    /// </summary>
    private const int Fills = 2100;

    [Fact]
    public void Every_item_that_the_master_draws_for_a_container_finds_room_in_it()
    {
        var (ada, bo) = Game.StartRaid(players: 2, map: SceneNames.Works) is [var first, var second] ? (first, second) : default;
        var boxes = bo.World.All<LutBox>().Where(box => !box.IsDeadBody).ToArray();
        Assert.All(boxes, box => Assert.Equal(box.Loots.Count, bo.Ask(() => Laid(box, box.Loots))));

        var masters = ada.World.All<LutBox>().Where(box => !box.IsDeadBody).ToArray();
        string[] lost = ada.Ask(() => Enumerable.Range(0, Fills / masters.Length + 1)
            .SelectMany(_ => masters.Select(box => (box, drawn: box.DrawContents())))
            .Where(fill => Laid(fill.box, fill.drawn) < fill.drawn.Count)
            .Select(fill => $"{fill.box.Name} {fill.box.Column}x{fill.box.Row}: {DataGame.GetHashSaveLoots(fill.drawn)}")
            .ToArray());
        Assert.Empty(lost);
    }

    /// <summary>How many of the items the looting window lays out in the container's grid.</summary>
    private static int Laid(LutBox box, List<Loot> items)
    {
        // A new grid for each call, so that earlier fills take up no room.
        var grid = new InventoryTetris(box.Column, box.Row) { IsBox = true };
        return items.Count(item => grid.AddPlaceItem(item));
    }
}
