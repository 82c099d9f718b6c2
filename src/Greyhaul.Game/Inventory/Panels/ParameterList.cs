/*
 * Turns each line of an item's parameters into a row with the caption on the left and the value on
 * the right; Fill can be called repeatedly, as it first removes the old rows.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>An item's figures, one to a line.</summary>
internal sealed class ParameterList() : Stack(isRow: false)
{
    /// <summary>A value with more characters scrolls.</summary>
    private const int LongestStillValue = 30;

    private const float LineHeight = 44;

    public void Fill(Loot item)
    {
        DestroyChildren();
        Gap = 4;
        // Split at the first separator only, so a value may contain more of them. Every line must
        // hold at least one, since line[1] is read.
        foreach (string[] line in item.GetParametrs().Select(line => line.Split(ParameterLines.Separator, 2)))
        {
            var row = Ui.Row(Ui.Value(line[0]).AsCaption(), ValueOf(line[1]).Grow()).Spaced(24);
            AddChild(row.Tall(LineHeight).Pad(new(16, 0))).Background = new(Theme.Slate, CornerRadius: Theme.Corner);
        }
    }

    private static Widget ValueOf(string text)
    {
        var label = Ui.Value(text).Font(22).Aligned(Anchor.Right);
        return text.Length > LongestStillValue ? new RunningLine(label).Tall(LineHeight) : label;
    }
}
