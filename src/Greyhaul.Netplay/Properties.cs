using System.Text;
using MessagePack;

namespace Greyhaul.Netplay;

/// <summary>The value of a room's or a player's property: a text or a whole number.</summary>
[MessagePackObject]
public readonly record struct PropertyValue([property: Key(0)] string? Text, [property: Key(1)] int Number)
{
    public static implicit operator PropertyValue(string text) => new(text, 0);

    public static implicit operator PropertyValue(int number) => new(null, number);
}

/// <summary>Reading and bounding property tables. A peer fills them, so a missing or mistyped value reads as empty.</summary>
public static class Properties
{
    /// <summary>The player property that shows a player's name. Where players sign in, the service makes it the login.</summary>
    public const string NickName = "NICK_NAME";

    public static string Text(this IReadOnlyDictionary<string, PropertyValue> table, string key) =>
        table.GetValueOrDefault(key).Text ?? "";

    internal static bool Fit(Dictionary<string, PropertyValue>? table) =>
        table is { Count: <= Limits.PropertyCount }
        && table.Keys.All(Limits.IsName)
        && table.Values.Sum(value => Encoding.UTF8.GetByteCount(value.Text ?? "")) <= Limits.PropertyBytes;

    internal static Dictionary<string, PropertyValue> With(
        this IReadOnlyDictionary<string, PropertyValue> table, IReadOnlyDictionary<string, PropertyValue> changes)
    {
        var merged = new Dictionary<string, PropertyValue>(table);
        foreach (var (key, value) in changes)
            merged[key] = value;
        return merged;
    }
}
