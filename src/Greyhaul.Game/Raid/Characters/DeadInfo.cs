using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>One line of a kill list.</summary>
/// <param name="Fraction">The translated title of the victim's side.</param>
public sealed record DeadInfo(string NickName, int lvl, string Fraction)
{
    // The sides, as they travel and as the missions know them.
    public const string Player = "plr", Bot = "bot", Thugs = "thugs", Military = "military";

    /// <summary>Null for an unknown side.</summary>
    public static DeadInfo? Of(string nick, string side, int lvl) =>
        TitleKeyOf(side) is { } key ? new(nick, lvl, LocalizationManager.Localize(key)) : null;

    private static string? TitleKeyOf(string side) => side switch
    {
        Bot => "Shop.Skin2",
        Thugs => "FracBand.Title",
        Military => "FracMil.Title",
        Player => "PanelDeath.Plr",
        _ => null,
    };
}

/// <summary>The causes of death that are nobody's shot. <see cref="CharacterManager.KilledBy"/> holds them as text.</summary>
public static class KillerCodes
{
    public const int Dehydration = -666, Exhaustion = -777, RaidClock = -888;
}
