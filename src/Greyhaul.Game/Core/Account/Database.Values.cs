using System.Globalization;

namespace Greyhaul.Game.Core;

// Without a record, reading gives a neutral value and changing does nothing. Nothing is sent unless the summary says so.
public sealed partial class Database
{
    /// <summary>What money and experience read as while there is no profile record.</summary>
    public const int NoRecord = -666;

    public const string DebuffKey = "AC_DEBUFF";
    public const string NoDebuffs = "0|0|0|0|0";

    public int GetMoney() => CurrentPlayerValues?.money ?? NoRecord;

    /// <summary>The premium currency.</summary>
    public int GetMoneyDonat() => CurrentPlayerValues?.moneyDonat ?? 0;

    public int GetExperience() => CurrentPlayerValues?.exp ?? NoRecord;

    /// <summary>A profile field as a string, an int or a bool. <see cref="CurrentPlayerValues"/> has them typed.</summary>
    public object? GetValue(TypeValues kind) => CurrentPlayerValues is not { } profile ? null : kind switch
    {
        TypeValues.LOGIN => profile.login,
        TypeValues.ID => profile.id,
        TypeValues.MONEY => profile.money,
        TypeValues.EXP => profile.exp,
        TypeValues.MONEY_DONAT => profile.moneyDonat,
        TypeValues.GAMES => profile.games,
        TypeValues.WINS => profile.wins,
        TypeValues.KILLS => profile.kills,
        TypeValues.KITSTART => profile.kitStart,
        TypeValues.LAST_UPDATE => profile.updatedAt,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>A value of the storage table; empty when absent.</summary>
    public string GetValueStorage(string key) => CurrentPlayerValues?.TableStorage.GetValueOrDefault(key) ?? "";

    /// <summary>A number in the storage table; <paramref name="missing"/> when it is absent or no number.</summary>
    public int GetIntStorage(string key, int missing = 0) => NumberOr(missing, GetValueStorage(key));

    /// <summary>A number in the health table; 0 when it is absent or no number.</summary>
    public int GetValueHealth(string key) => NumberOr(0, CurrentPlayerInventory?.TableHealth.GetValueOrDefault(key));

    public string GetValueDebuff() => CurrentPlayerInventory?.TableHealth.GetValueOrDefault(DebuffKey) ?? NoDebuffs;

    public string GetValueInventory(string key) => CurrentPlayerInventory?.TableInvenotory.GetValueOrDefault(key) ?? "";

    /// <summary>The equipment record.</summary>
    public string GetValueInventoryJSON() => CurrentPlayerInventory?.invenotory ?? "";

    public string GetPurchases() => CurrentPlayerValues?.playerPurchases ?? "";

    /// <summary>The purchase list holds that name as a whole entry.</summary>
    public bool HasPurchase(string name) => $".{GetPurchases()}".Contains($".{name}.", StringComparison.Ordinal);

    /// <summary>The stash's layout.</summary>
    public string GetStorage() => CurrentPlayerInventory?.storage ?? "";

    public void SetValueStorage(string key, string value) => CurrentPlayerValues?.Store(key, value);

    public void SetValueStorage(string key, int value) => SetValueStorage(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sets a value of the health table or of the inventory table.</summary>
    public void SetValueInventory(TypeValuesInventory kind, string key, string value)
    {
        if (kind == TypeValuesInventory.HEALTH) CurrentPlayerInventory?.StoreHealth(key, value);
        else if (kind == TypeValuesInventory.INVENTORY) CurrentPlayerInventory?.TableInvenotory[key] = value;
    }

    /// <summary>Replaces the whole text of the body state, leaving its table as it is, or of the stash.</summary>
    public void ChangeValue(TypeValuesInventory kind, string value)
    {
        if (kind == TypeValuesInventory.HEALTH) CurrentPlayerInventory?.health = value;
        else if (kind == TypeValuesInventory.STORAGE) CurrentPlayerInventory?.storage = value;
    }

    public void SetValueInventoryJSON(string json) => CurrentPlayerInventory?.invenotory = json;

    /// <summary>Adds to a counter. A change of the premium currency is sent at once.</summary>
    public void ChangeValue(TypeValues kind, int addValue)
    {
        if (CurrentPlayerValues is { } profile)
        {
            switch (kind)
            {
                case TypeValues.MONEY: profile.money = Sum(profile.money); break;
                case TypeValues.EXP: profile.exp = Sum(profile.exp); break;
                case TypeValues.MONEY_DONAT: profile.moneyDonat = Sum(profile.moneyDonat); break;
                case TypeValues.GAMES: profile.games = Sum(profile.games); break;
                case TypeValues.WINS: profile.wins = Sum(profile.wins); break;
                case TypeValues.KILLS: profile.kills = Sum(profile.kills); break;
            }
            if (kind is TypeValues.MONEY or TypeValues.MONEY_DONAT) MoneyChanged.Raise();
            if (kind is TypeValues.EXP) ExperienceChanged.Raise();
            if (kind is TypeValues.MONEY_DONAT) SaveDate();
        }
        CurrentStatusChandgeValue = StatusChandgeValue.SUCCESS;

        int Sum(int counter) => PlayerValues.Add(counter, addValue);
    }

    /// <summary>Adds a name to the purchase list and sends the profile record.</summary>
    public void AddPurchases(string name)
    {
        CurrentPlayerValues?.playerPurchases += name + ".";
        SaveDate();
    }

    /// <summary>Notes whether the starting kit has been given and sends the profile record.</summary>
    public void SetValueKitStart(bool value)
    {
        CurrentPlayerValues?.kitStart = value;
        SaveDate();
    }

    private static int NumberOr(int missing, string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : missing;
}
