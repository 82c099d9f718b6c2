using System.Text.Json;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// The equipment record: the layouts of the eight slots and six pockets, and the names of the three worn skins.
/// </summary>
/// <param name="Layouts">In the order of <see cref="GridKeys"/>.</param>
public sealed record EquipmentItem(IReadOnlyList<string> Layouts, string SkinHead, string SkinBody, string SkinBottop)
{
    private const string SkinHeadKey = "skinHead", SkinBodyKey = "skinBody", SkinBottopKey = "skinBottop";

    /// <summary>The pockets' keys have a Cyrillic letter in place of the c, in every stored record.</summary>
    private static readonly string[] GridKeys =
    [
        "itemHeadSetTetris", "itemHelmetTetris", "itemArmourTetris", "itemBackPackTetris",
        "itemGunTetris", "itemPistolTetris", "itemProtectCaseTetris", "itemTacticalRigTetris",
        .. Enumerable.Range(1, 6).Select(pocket => $"itemPo\u0441kets{pocket}"),
    ];

    /// <returns>Null for a text that is no equipment record.</returns>
    public static EquipmentItem? Read(string text)
    {
        try
        {
            if (JsonSerializer.Deserialize<Dictionary<string, string?>>(text) is not { } members) return null;
            return new([.. GridKeys.Select(Member)], Member(SkinHeadKey), Member(SkinBodyKey), Member(SkinBottopKey));

            string Member(string key) => members.GetValueOrDefault(key) ?? "";
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string Write()
    {
        var members = new OrderedDictionary<string, string>(GridKeys.Zip(Layouts, KeyValuePair.Create))
        {
            [SkinHeadKey] = SkinHead,
            [SkinBodyKey] = SkinBody,
            [SkinBottopKey] = SkinBottop,
        };
        return JsonSerializer.Serialize(members, GridLayout.Json);
    }
}
