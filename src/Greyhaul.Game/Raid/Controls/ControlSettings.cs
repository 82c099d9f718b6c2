namespace Greyhaul.Game.Raid;

/// <summary>How a player fires besides with the left button: by itself at an enemy, by a button, by the aim stick.</summary>
public enum TypeContoll { First, Second, Three, NULL }

/// <summary>The stored choices of the settings panels that concern the avatar.</summary>
public static class ControlSettings
{
    private const string TypeControlKey = "TypeControl", FieldViewKey = "FieldView";

    /// <summary>The texts of the control modes, in their order.</summary>
    public static string[] ModeKeys => ["GamePause.ModeAuto", "GamePause.ModeButton", "GamePause.ModeStick"];

    public static int TypeControl
    {
        get => Prefs.GetInt(TypeControlKey);
        set => Prefs.SetInt(TypeControlKey, value);
    }

    /// <summary>From 0, close, to 1, wide.</summary>
    public static float FieldView
    {
        get => Prefs.GetFloat(FieldViewKey, 1);
        set => Prefs.SetFloat(FieldViewKey, value);
    }

    private static Preferences Prefs => World.Current.Prefs;
}
