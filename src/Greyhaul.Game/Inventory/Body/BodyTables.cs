using System.Globalization;
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>Where a body keeps its whole numbers and its wound flags.</summary>
internal interface IBodyTable
{
    /// <summary>A stored whole number; 0 when it is absent.</summary>
    int Read(string key);

    void Write(string key, int value);

    /// <summary>The wound flags' text, the very same string while they are unchanged.</summary>
    string ReadFlags();

    void WriteFlags(string flags);
}

/// <summary>The player's health table in the inventory record, which the next save sends.</summary>
internal sealed class StoredBodyTable(Database database) : IBodyTable
{
    public int Read(string key) => database.GetValueHealth(key);

    public void Write(string key, int value) => Store(key, value.ToString(CultureInfo.InvariantCulture));

    public string ReadFlags() => database.GetValueDebuff();

    public void WriteFlags(string flags) => Store(Database.DebuffKey, flags);

    private void Store(string key, string value) => database.SetValueInventory(TypeValuesInventory.HEALTH, key, value);
}

/// <summary>A body's values kept in memory alone, such as a bot's.</summary>
internal sealed class LooseBodyTable : IBodyTable
{
    private readonly Dictionary<string, int> numbers = [];
    private string flags = Database.NoDebuffs;

    public int Read(string key) => numbers.GetValueOrDefault(key);

    public void Write(string key, int value) => numbers[key] = value;

    public string ReadFlags() => flags;

    public void WriteFlags(string flags) => this.flags = flags;
}
