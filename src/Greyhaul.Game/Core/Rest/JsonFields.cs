using System.Text.Json;

namespace Greyhaul.Game.Core;

/// <summary>A flat JSON reply, with every value as text.</summary>
public sealed class JsonFields
{
    private readonly Dictionary<string, string> values = [];

    /// <summary>A field's text; empty when it is missing.</summary>
    public string this[string name] => Text(name, "");

    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static JsonFields Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var fields = new JsonFields();
            foreach (var field in document.RootElement.EnumerateObject())
                if (field.Value.ValueKind != JsonValueKind.Null) fields.values[field.Name] = field.Value.ToString();
            return fields;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new FormatException("A reply is not a JSON object.", error);
        }
    }

    public string Text(string name, string missing) => values.GetValueOrDefault(name, missing);
}
