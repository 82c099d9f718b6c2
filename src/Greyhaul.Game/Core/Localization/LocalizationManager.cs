using System.Globalization;

namespace Greyhaul.Game.Core;

/// <summary>Turns localization keys into texts of the current language.</summary>
public static class LocalizationManager
{
    public const string Folder = "Localization";

    /// <summary>Written in a cell to say that the English text serves for this language too.</summary>
    private const string SameAsEnglish = "lol";

    /// <summary>For components that show texts. It stays silent while the edition pins the language.</summary>
    public static event Action? LocalizationChanged
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    /// <summary>The whole table: texts by language, then by key.</summary>
    public static Dictionary<string, Dictionary<string, string>> Dictionary => Current.Table;

    /// <summary>Whatever is assigned, the language becomes the edition's own, <see cref="GameSettings.Language"/>.</summary>
    public static string Language
    {
        get => Current.Language;
        set => PinLanguage();
    }

    private static State Current => World.Current.Service<State>();

    /// <summary>Merges every file of a data folder into the table, unless the table has been read already.</summary>
    public static void Read(string path = Folder)
    {
        if (Dictionary.Count > 0) return;
        foreach (var (file, text) in World.Current.Assets.Texts(path)) LocalizationFile.MergeInto(Dictionary, file, text);
        PinLanguage();
    }

    /// <exception cref="KeyNotFoundException">The table lacks the key.</exception>
    public static string Localize(string localizationKey)
    {
        if (localizationKey == "") return "";
        Read();
        if (!Dictionary.ContainsKey(Language)) PinLanguage();

        string language = Language, text = TextIn(language, localizationKey);
        if (language == Languages.English) return text;
        if (text == SameAsEnglish) return TextIn(Languages.English, localizationKey);
        if (text != "") return text;

        World.Current.Log.Warning($"{NotFound(localizationKey)} ({language}).");
        return Dictionary.GetValueOrDefault(Languages.English)?.GetValueOrDefault(localizationKey) ?? localizationKey;
    }

    /// <summary>The key's text with "{0}", "{1}" and so on filled in.</summary>
    public static string Localize(string localizationKey, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, Localize(localizationKey), args);

    public static string ReplaceMarkers(string text) => text.Replace("[Newline]", "\n");

    private static void PinLanguage() => Current.Language = World.Current.Service<GameSettings>().Language;

    private static string TextIn(string language, string key)
    {
        var texts = Dictionary.GetValueOrDefault(language) ?? throw new KeyNotFoundException($"Language not found: {language}");
        return texts.GetValueOrDefault(key) ?? throw new KeyNotFoundException(NotFound(key));
    }

    private static string NotFound(string key) => $"Translation not found: {key}";

    private sealed class State
    {
        public Dictionary<string, Dictionary<string, string>> Table { get; } = [];
        public string Language { get; set; } = Languages.English;
        public Action? Changed { get; set; }
    }
}
