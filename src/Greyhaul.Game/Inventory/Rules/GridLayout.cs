using System.Text.Encodings.Web;
using System.Text.Json;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>One entry of a grid layout.</summary>
/// <param name="itemTetrisSOName">The item hash.</param>
public readonly record struct AddItemTetris(string? itemTetrisSOName, Int2 gridPosition = default, Dir dir = Dir.Down);

/// <summary>The text in which every grid is stored: which item lies at which cell, with which turn.</summary>
public static class GridLayout
{
    // Layouts nest inside item hashes, so anything escaped without need would be escaped again at every level.
    internal static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static string Write(params IEnumerable<AddItemTetris> entries) =>
        JsonSerializer.Serialize(new ListAddItemTetris([.. entries]), Json);

    /// <returns>Null for a text that is no layout.</returns>
    public static AddItemTetris[]? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<ListAddItemTetris>(text, Json)?.addItemTetrisList;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The layouts of a rig's cells. A separator inside a quoted item hash belongs to that item.</summary>
    public static List<string> SplitCells(string text)
    {
        List<string> cells = [];
        int start = 0;
        bool isQuoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\') i++;
            else if (text[i] == '"') isQuoted = !isQuoted;
            else if (text[i] == TacticalRig.LayoutSeparator && !isQuoted)
            {
                cells.Add(text[start..i]);
                start = i + 1;
            }
        }
        cells.Add(text[start..]);
        return cells;
    }

    private sealed record ListAddItemTetris(AddItemTetris[]? addItemTetrisList);
}
