namespace Greyhaul.Game.Core;

// What every screen uses. All of it works in any scene.
public sealed partial class ServerConnect
{
    private const int MoneyForVideo = 1000;

    /// <summary>Forwards to <see cref="LocalizationManager.Localize(string)"/>.</summary>
    public static string Translate(string key) => LocalizationManager.Localize(key);

    /// <summary>Forwards to <see cref="LocalizationManager.Localize(string, ReadOnlySpan{object?})"/>.</summary>
    public static string Translate(string key, params ReadOnlySpan<object?> args) => LocalizationManager.Localize(key, args);

    /// <summary>Forwards to <see cref="Amounts.Text"/>.</summary>
    public static string GetMoneyText(int value) => Amounts.Text(value);

    /// <summary>The text in lower case, with a capital first letter.</summary>
    public static string TextToLower(string text) =>
        text == "" ? "" : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();

    /// <summary>Forwards to <see cref="Wallet.Change"/> with money.</summary>
    public static void ChandgeMoneyMethod(int value) => Wallet.Change(Price.Money(value));

    /// <summary>Forwards to <see cref="Wallet.Change"/> with premium currency.</summary>
    public static void ChandgeMoneyDonatMethod(int value) => Wallet.Change(Price.Premium(value));

    /// <summary>Adds experience; the caller saves.</summary>
    public static void ChandgeExperienceMethod(int value)
    {
        if (value != 0) Database.instance.ChangeValue(TypeValues.EXP, value);
    }

    public static void AddMoneyForVideo() => Wallet.Change(Price.Money(MoneyForVideo));
}
