namespace Greyhaul.Game.Core;

/// <summary>Lists the languages, each under its own name, and marks the one in use.</summary>
internal static class LanguagePanel
{
    public static Window Build(Action<string> choose) => Ui.Dialog("Login.Language",
        Ui.Grid(2, [.. Languages.All.Select(language => Choice(language, choose))]),
        Ui.Caption("Login.LanguageHint").Wrapped());

    private static Button Choice(string language, Action<string> choose) =>
        Ui.Tile(() => choose(language), Ui.Text($"Login.{language}").Centered()).Named(language).Tall(72)
            .With(tile => tile.SetChosen(language == LocalizationManager.Language));
}
