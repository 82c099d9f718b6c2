namespace Greyhaul.Game.Core;

/// <summary>The columns of the localization table.</summary>
public static class Languages
{
    public const string Russian = "Russian";
    public const string English = "English";
    public const string Chinese = "Chinese";
    public const string Korean = "Korean";

    /// <summary>In the order of the language selector.</summary>
    public static IReadOnlyList<string> All { get; } = [Russian, English, Chinese, Korean];
}
