using System.Globalization;
using System.Text;

namespace Greyhaul.Game.Core;

// What every screen uses. All of it works in any scene.
public sealed partial class ServerConnect
{
    private const int MoneyForVideo = 1000;

    public static string Translate(string key) => LocalizationManager.Localize(key);

    public static string Translate(string key, params ReadOnlySpan<object?> args) => LocalizationManager.Localize(key, args);

    /// <summary>An amount with its digits grouped by three: 1 234 567.</summary>
    public static string GetMoneyText(int value)
    {
        var text = new StringBuilder(value.ToString(CultureInfo.InvariantCulture));
        for (int at = text.Length - 3; at > 0; at -= 3) text.Insert(at, ' ');
        return text.ToString();
    }

    /// <summary>The text in lower case, with a capital first letter.</summary>
    public static string TextToLower(string text) =>
        text == "" ? "" : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();

    /// <summary>Adds or takes money; the caller saves. To buy something, use <see cref="Wallet"/>.</summary>
    public static void ChandgeMoneyMethod(int value) => Change(TypeValues.MONEY, value);

    /// <summary>Adds or takes premium currency and sends the profile record.</summary>
    public static void ChandgeMoneyDonatMethod(int value) => Change(TypeValues.MONEY_DONAT, value);

    /// <summary>Adds experience; the caller saves.</summary>
    public static void ChandgeExperienceMethod(int value) => Change(TypeValues.EXP, value);

    public static void AddMoneyForVideo() => ChandgeMoneyMethod(MoneyForVideo);

    private static void Change(TypeValues counter, int value)
    {
        if (value != 0) Database.instance.ChangeValue(counter, value);
    }
}
