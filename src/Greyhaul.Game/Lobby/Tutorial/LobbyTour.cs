/*
 * Lists the tour's steps in the order the player meets the screens, each with a hint key and a
 * function that finds its control. Press steps open or close a screen, and the Look steps after
 * them point at what is then visible, so moving a step can leave the next one waiting for a
 * control that is not there.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Lobby;

/// <summary>The tutorial's steps: through the inventory and a fraction to the map choice and Go.</summary>
internal static class LobbyTour
{
    public static TraningButton[] Of(Lobby lobby, LobbyInventory inventory) =>
    [
        Press("Tutorial.OpenGear", () => lobby.ButtonInventory),
        Look("Tutorial.Stash", () => inventory.StorageInfo),
        Look("Tutorial.Weapon", () => inventory.ItemGunTetris),
        Look("Tutorial.Case", () => inventory.ItemProtectCaseTetris),
        Press("Tutorial.Back", () => inventory.ButtonClose),
        Press("Tutorial.OpenFractions", () => lobby.ButtonFractions),
        Press("Tutorial.PickFraction", () => lobby.Fractions.FirstBlock),
        Look("Tutorial.Fraction", () => ShownPage(lobby.Fractions)?.Header),
        Press("Tutorial.BackToFractions", () => ShownPage(lobby.Fractions)?.CloseButton),
        Press("Tutorial.Back", () => ShownPage(lobby.Fractions)?.CloseButton),
        Look("Tutorial.Map", () => lobby.Maps.Choice),
        Look("Tutorial.Go", () => lobby.Maps.ButtonGO),
    ];

    /// <summary>
    /// The click on the highlight is passed on to the control, which brings up the screen for the
    /// next step.
    /// </summary>
    private static TraningButton Press(string key, Func<Widget?> control) => new(key, control) { IsCopyParametrs = true };

    private static TraningButton Look(string key, Func<Widget?> control) => new(key, control) { IsActiveButtonContinue = true };

    /// <summary>
    /// Looks at direct children only. Null while no page is shown, which makes the tutorial wait.
    /// </summary>
    private static Window? ShownPage(Widget screen) => screen.Children.OfType<Window>().FirstOrDefault(page => page.IsShown);
}
