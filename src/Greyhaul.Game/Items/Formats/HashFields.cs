using System.Globalization;

namespace Greyhaul.Game.Items;

/// <summary>The '.'-separated fields of an item hash without its id. A missing or malformed one is a format error.</summary>
internal readonly struct HashFields(string text)
{
    private readonly string[] fields = text.Split(ItemHash.FieldSeparator);

    public string this[int index] => Has(index) ? fields[index] : throw new FormatException($"An item lacks field {index}.");

    public bool Has(int index) => index < fields.Length;

    public int Number(int index) =>
        int.TryParse(this[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException($"Field {index} of an item is not a number.");

    public int NumberOr(int index, int whenMissing) => Has(index) ? Number(index) : whenMissing;

    /// <summary>Everything from a field to the end: a container's contents have dots of their own.</summary>
    public string From(int index) => Has(index) ? string.Join(ItemHash.FieldSeparator, fields.AsSpan(index)) : "";
}
