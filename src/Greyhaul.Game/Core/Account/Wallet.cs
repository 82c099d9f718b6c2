namespace Greyhaul.Game.Core;

public enum Currency { Money, Premium }

/// <summary>An amount of one currency.</summary>
public readonly record struct Price(Currency Currency, int Amount)
{
    public static Price Money(int amount) => new(Currency.Money, amount);

    public static Price Premium(int amount) => new(Currency.Premium, amount);
}

/// <summary>
/// Every change of money and premium currency. A payment and what it bought reach the server in the same save.
/// </summary>
public static class Wallet
{
    public static int Balance(Currency currency) =>
        currency == Currency.Money ? Database.instance.GetMoney() : Database.instance.GetMoneyDonat();

    public static bool CanAfford(Price price) =>
        Database.instance.CurrentPlayerValues is not null && price.Amount >= 0 && Balance(price.Currency) >= price.Amount;

    /// <summary>
    /// Adds a positive amount or takes a negative one; nothing happens for 0. Money waits for the caller's save, premium currency
    /// is sent at once. To buy something, use <see cref="TryPay"/>.
    /// </summary>
    public static void Change(Price change)
    {
        if (change.Amount != 0) Move(change.Currency, change.Amount);
    }

    /// <summary>Checks, takes, grants and saves. False, with nothing changed, when the player can't afford it.</summary>
    public static bool TryPay(Price price, Action grant) => TryPayIf(price, () =>
    {
        grant();
        return true;
    });

    /// <summary>
    /// The same for a grant that can fail, as on a full stash: when it returns false or throws, nothing is taken.
    /// </summary>
    public static bool TryPayIf(Price price, Func<bool> grant)
    {
        if (!CanAfford(price)) return false;
        var database = Database.instance;
        bool granted = false;
        database.AsOneSave(() =>
        {
            Move(price.Currency, -price.Amount);
            try
            {
                granted = grant();
            }
            finally
            {
                if (granted) database.SaveAll();
                else Move(price.Currency, price.Amount);
            }
        });
        return granted;
    }

    private static void Move(Currency currency, int amount) =>
        Database.instance.ChangeValue(currency == Currency.Money ? TypeValues.MONEY : TypeValues.MONEY_DONAT, amount);
}
