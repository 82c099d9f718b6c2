using System.Globalization;
using System.Text;

namespace Greyhaul.Game.Core;

/// <summary>How every amount of money, premium currency, price and experience is written.</summary>
public static class Amounts
{
    /// <summary>An amount with its digits grouped by three: 1 234 567.</summary>
    public static string Text(int value)
    {
        var text = new StringBuilder(value.ToString(CultureInfo.InvariantCulture));
        for (int at = text.Length - 3; at > 0; at -= 3) text.Insert(at, ' ');
        return text.ToString();
    }
}
