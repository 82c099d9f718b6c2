/*
 * Loads each named protect case as an asset, wraps it in a `PocketsManager` that handles its own
 * purchase, and lines the offers up in a dialog. Each call to `Open` builds a fresh dialog, which
 * destroys itself once closed.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The dialog with the protect cases that premium currency buys.</summary>
internal sealed class CaseShop : Widget
{
    public const string Title = "CaseShop.Title";

    private static readonly string[] Offers = ["Standart", "case_courier", "case_vault"];

    public void Open()
    {
        var offers = Offers.Select(name => new PocketsManager(World.Assets.Load<ProtectCase>(name)).Grow());
        var dialog = Ui.Dialog(Title, Ui.Caption("CaseShop.Hint").Wrapped(), Ui.Row([.. offers]).Spaced(16));
        AddChild(dialog.Boxed(1040).WithBalance(Currency.Premium)).Closed += dialog.Destroy;
        dialog.Show();
    }
}
