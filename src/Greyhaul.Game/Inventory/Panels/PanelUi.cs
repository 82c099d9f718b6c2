using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The pieces that the item panels share with each other and with the traders' screens.</summary>
public static class PanelUi
{
    /// <summary>A counter for a window's header that follows the player's balance.</summary>
    public static Widget Balance(Currency currency)
    {
        var amount = Ui.Value().Bold();
        Database.instance.MoneyChanged.Listen(amount, Refresh);
        Refresh();
        string icon = currency == Currency.Money ? Ui.MoneyIcon : Ui.PremiumIcon;
        return new(Ui.Amount(icon, amount)) { Background = Theme.Panel, Padding = new(20, 0) };

        void Refresh() => amount.Text = Amounts.Text(Wallet.Balance(currency));
    }

    /// <summary>Puts the balance before a dialog's cross.</summary>
    internal static Window WithBalance(this Window dialog, Currency currency) =>
        dialog.With(it => it.Header.AddChild(Balance(currency)).SetSiblingIndex(1));

    /// <summary>The lit frame in which an item is put on show.</summary>
    internal static Widget Showcase(params ReadOnlySpan<Widget> content) =>
        Ui.Well(content).With(well => well.Background = Theme.Well with { Fill = Color.Hex(0x363D43), Bottom = Theme.Charcoal });

    /// <summary>Shows a picture, or the greyed one that stands for an empty slot.</summary>
    internal static Image Showing(this Image image, Sprite? sprite, Sprite? whenEmpty) => image.With(it =>
        (it.Sprite, it.Color) = sprite is null
            ? (whenEmpty, SettingCardImprovements.Stored.StandartColorLihgtGray)
            : (sprite, Color.White));

    internal static string KeyOf(TypeModificationsGuns slot) => $"GunSlot.{slot}";
}
