/*
 * Builds the settings dialog and keeps its controls in step with the stored preferences. The
 * constructor wires each control to a method that passes its value on to VolumeSettings,
 * ControlSettings, Prefs or LocalizationManager, and ReadPreferences then fills the controls from
 * what is stored. The methods for the language and the item background also set their own control,
 * so it shows the outcome even when the call came from elsewhere.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Lobby;

/// <summary>The lobby's settings. Each control stores its preference as it is moved.</summary>
public sealed class PanelSetting : Widget
{
    private const string CustomBackKey = InventoryTetrisDragDropSystem.CustomBackKey;

    public PanelSetting()
    {
        MusicVolume = Ui.Slider(0, ChandgeMusicVolum);
        SoundVolume = Ui.Slider(0, ChandgeSoundVolum);
        FieldViewController = Ui.Slider(0, ChandgeFieldViewController);
        TypeControlController = Ui.Dropdown(ControlSettings.ModeKeys, 0, ChandgeTypeController);
        // The options keep the order of Languages.All, because SetLocalization turns the chosen
        // index back into a language through that list.
        LangController = Ui.Dropdown([.. Languages.All.Select(language => $"Login.{language}")], 0, SetLocalization);
        ToggleCustomBackground = Ui.Toggle(true, SetStatusCustomBack);

        var contact = Ui.Button("Publisher.Contact", null, "help").Grow();
        contact.Add(new ZorvantaContactInfo(contact));
        // A page without an address gets no button, so this row can be empty; it is then switched
        // off in the dialog below.
        var social = Ui.Row([.. OutsidePages.SocialButtons()]).Spaced(16);
        Window = AddChild(Ui.Dialog("Settings.Title",
            Line("music", "GamePause.Music", MusicVolume),
            Line("sound", "GamePause.Sound", SoundVolume),
            Line("eye", "GamePause.FieldView", FieldViewController),
            Line("crosshair", "GamePause.Mode", TypeControlController),
            Line("language", "Login.Language", LangController),
            languageHint,
            Line("inventory", "Settings.CustomBack", new(ToggleCustomBackground)),
            Ui.Divider(),
            Ui.Row(Ui.Button("Publisher.Privacy", OutsidePages.PrivacyPolicy, "shield").Grow(), contact).Spaced(16),
            social.With(row => row.Active = row.Children.Count > 0),
            VersionGame).Boxed(880));
        // This has to come last, since it sets the controls created above and replaces their
        // initial zeros.
        ReadPreferences();
    }

    public Window Window { get; }
    public Slider MusicVolume { get; }
    public Slider SoundVolume { get; }
    public Slider FieldViewController { get; }
    public Dropdown TypeControlController { get; }
    public Dropdown LangController { get; }
    public Toggle ToggleCustomBackground { get; }
    public Label VersionGame { get; } = Ui.Value().AsCaption().Centered();

    /// <summary>Under the language choice: the edition keeps to one language, so the others do nothing.</summary>
    private readonly Label languageHint = Ui.Value().AsCaption().Wrapped();

    /// <summary>Sets every control from what is stored.</summary>
    public void ReadPreferences()
    {
        (MusicVolume.Value, SoundVolume.Value) = (VolumeSettings.Music, VolumeSettings.Sound);
        (FieldViewController.Value, TypeControlController.Value) = (ControlSettings.FieldView, ControlSettings.TypeControl);
        // A missing key counts as 1, so the background is on until it is turned off. Going through
        // the setter also writes the value back and announces it.
        SetStatusCustomBack(Prefs.GetInt(CustomBackKey, 1) == 1);
        SetLangDropdown();
        ShowVersion();
    }

    public void ChandgeMusicVolum(float value) => VolumeSettings.Music = value;

    public void ChandgeSoundVolum(float value) => VolumeSettings.Sound = value;

    public void ChandgeFieldViewController(float value) => ControlSettings.FieldView = value;

    public void ChandgeTypeController(int value) => ControlSettings.TypeControl = value;

    /// <summary>Whether items are drawn on their own background colours.</summary>
    public void SetStatusCustomBack(bool isOn)
    {
        Prefs.SetInt(CustomBackKey, isOn ? 1 : 0);
        ToggleCustomBackground.IsOn = isOn;
        InventoryTetrisDragDropSystem.InvokeChangeBackground();
    }

    public void SetLocalization(int index)
    {
        string wanted = Languages.All[index];
        LocalizationManager.Language = wanted;
        // The language is read back rather than taken from the choice, because the manager may
        // keep another one. If it stays at English when something else is picked, English is
        // stored, the notice names English, and SetLangDropdown moves the choice back to it.
        Prefs.SetString(ServerConnect.LanguageKey, LocalizationManager.Language);
        if (LocalizationManager.Language != wanted) PanelSmallInfo.Say(LanguageHint, LanguageName);
        SetLangDropdown();
        ShowVersion();
    }

    public void SetLangDropdown()
    {
        var languages = Languages.All.ToList();
        // IndexOf gives -1 for a missing or unknown language, and the English entry is chosen
        // instead; a language found at place 2 sets the dropdown to 2.
        int stored = languages.IndexOf(Prefs.GetString(ServerConnect.LanguageKey));
        LangController.Value = stored >= 0 ? stored : languages.IndexOf(Languages.English);
    }

    private const string LanguageHint = "Settings.LanguageKept";

    private static string LanguageName => LocalizationManager.Localize($"Login.{LocalizationManager.Language}");

    /// <summary>
    /// Both texts are formatted into plain strings, so SetLocalization has to call this again after
    /// changing the language.
    /// </summary>
    private void ShowVersion()
    {
        VersionGame.Text = LocalizationManager.Localize("Settings.Version", Application.Version);
        languageHint.Text = LocalizationManager.Localize(LanguageHint, LanguageName);
    }

    private static Stack Line(string icon, string key, Widget control) =>
        Ui.Row(Ui.Icon(icon, 28, Theme.Muted), Ui.Setting(key, control).Grow()).Spaced(16);
}
