using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Economy;

/// <summary>The pieces that the shelter's pages and signs share.</summary>
internal static class ShelterUi
{
    public const float SlotWidth = 160, SlotHeight = 184;

    /// <summary>Something that is needed, with a mark for whether it is there.</summary>
    public static Widget Need(Widget picture, string name, string amount, bool isMet)
    {
        var color = isMet ? Theme.Good : Theme.Bad;
        return Ui.Card(
            picture.Grow(),
            SmallName(name),
            Ui.Row(Ui.Icon(isMet ? "check" : "close", 20, color), Ui.Value(amount).Bold().Tinted(color)).Centered())
            .Spaced(4).Pad(8).Sized(SlotWidth, SlotHeight);
    }

    public static Widget Need(ItemDefinition item, string amount, bool isMet)
    {
        var sample = Goods.Make(item);
        return Need(TradeUi.Picture(sample), sample.GetShortName(), amount, isMet);
    }

    public static Label SmallName(string name) => Ui.Value(name).Font(Theme.CaptionSize).Centered();

    /// <summary>A bar for each level, lit up to the one reached.</summary>
    public static IEnumerable<Widget> Pips(int level, float width) => Enumerable.Range(1, Module.TopLevel).Select(step =>
        new Widget { Background = new(step <= level ? Theme.Amber : Theme.Hairline, default, 2) }
            .Sized(width, 8).At(Anchor.Center));

    /// <summary>Turns a picture for as long as the routine runs.</summary>
    public static IEnumerator<Wait> Turn(Widget picture, float degreesPerSecond)
    {
        while (true)
        {
            picture.LocalRotation += degreesPerSecond * picture.World.Clock.Delta;
            yield return Wait.Frame;
        }
    }
}
