namespace Greyhaul.Game.Core;

/// <summary>A component that shows localized text from its creation on, and again whenever the language changes.</summary>
public abstract class Localized : Component
{
    public abstract void Localize();

    protected override void Awake()
    {
        LocalizationManager.LocalizationChanged += Localize;
        Localize();
    }

    protected override void OnDestroy() => LocalizationManager.LocalizationChanged -= Localize;
}

/// <summary>Keeps the text of a key on its label.</summary>
public sealed class LocalizedText(string localizationKey) : Localized
{
    public string LocalizationKey { get; set; } = localizationKey;

    public override void Localize() => ((Label)Node).Text = LocalizationManager.Localize(LocalizationKey);

    /// <summary>To be called after <see cref="LocalizationKey"/> was changed.</summary>
    public void UpdateText() => Localize();
}

/// <summary>Keeps the texts of its keys on the options of its dropdown.</summary>
public sealed class LocalizedDropdown(string[] localizationKeys) : Localized
{
    public override void Localize() => ((Dropdown)Node)
        .Options = [.. localizationKeys.Select(key => LocalizationManager.Localize(key))];
}

/// <summary>Shows on its label the patch note in English, Russian, Chinese or Korean.</summary>
public sealed class LocalizationPatchNote(string EN, string RU, string CH, string CR) : Localized
{
    public override void Localize() => ((Label)Node).Text = LocalizationManager.Language switch
    {
        Languages.Russian => RU,
        Languages.Chinese => CH,
        Languages.Korean => CR,
        _ => EN,
    };
}

public static class LocalizedLabels
{
    /// <summary>Shows the text of another key on a label.</summary>
    public static void SetKey(this Label label, string key)
    {
        var text = label.Get<LocalizedText>() ?? label.Add(new LocalizedText(key));
        text.LocalizationKey = key;
        text.UpdateText();
    }
}
