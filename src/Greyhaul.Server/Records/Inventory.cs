using Greyhaul.Server.Http;

namespace Greyhaul.Server.Records;

/// <summary>An inventory record: the body state as plain text, the stash and the worn equipment packed.</summary>
internal sealed record Inventory(string Health, string Stash, string Equipment)
{
    private const string HealthKey = "health", StashKey = "storage", EquipmentKey = "invenotory";

    public static Inventory From(Fields form) => new(form.Text(HealthKey), form.Packed(StashKey), form.Packed(EquipmentKey));

    public (string, object)[] ToFields() => [(HealthKey, Health), (StashKey, Stash), (EquipmentKey, Equipment)];
}

/// <summary>An inventory with its owner's present login.</summary>
internal sealed record StoredInventory(string Login, Inventory Values, long Revision);
