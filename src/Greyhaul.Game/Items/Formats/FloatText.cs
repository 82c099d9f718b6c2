using System.Globalization;

namespace Greyhaul.Game.Items;

/// <summary>How fractions are shown to the player.</summary>
public static class FloatText
{
    /// <summary>Seven digits hide the noise of float sums: 2.9 + 0.2 reads "3.1", not "3.1000001".</summary>
    public static string Of(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
