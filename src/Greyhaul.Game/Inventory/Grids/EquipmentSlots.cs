using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>Makes the slots that a character's gear lies in, the player's as well as a dead body's.</summary>
public static class EquipmentSlots
{
    public const float Edge = 120;

    /// <summary>An empty slot; one for a container comes with the widget that shows its inside.</summary>
    public static InventoryTetris Create(TypeTetris kind, float width = Edge, float height = Edge)
    {
        var slot = new InventoryTetris
        {
            Name = KeyOf(kind),
            IgnoreCellSize = true,
            TetrisFor = kind,
            BackgroundImage = World.Current.Assets.Sprite($"Slots/{ArtOf(kind)}"),
            InventoryTetrisVisual = kind is TypeTetris.BACKPACK or TypeTetris.PROTECTCASE ? new() { Active = false } : null,
            ActiveTacticalRigVisual = kind == TypeTetris.UNLOADING_SYSTEM ? new() : null,
        };
        slot.Setup(1, 1);
        return slot.Sized(width, height);
    }

    public static InventoryTetris Pocket() => new(1, 1);

    /// <summary>Makes an armoured rig and armour exclude each other.</summary>
    public static void Pair(InventoryTetris armour, InventoryTetris rig) => (armour.WornWith, rig.WornWith) = (rig, armour);

    /// <summary>A slot under its name.</summary>
    public static Widget Captioned(InventoryTetris slot) =>
        Ui.Column(Ui.Caption(slot.Name).Font(18).Wide(slot.Width ?? Edge), slot).Spaced(4);

    /// <summary>The inside of a slot's container, with a placeholder while none is worn.</summary>
    public static Widget Inside(InventoryTetris slot) => new ContentsSection(slot);

    private static string KeyOf(TypeTetris kind) => $"Slot.{ArtOf(kind)}";

    private static string ArtOf(TypeTetris kind) => kind switch
    {
        TypeTetris.PROTECTCASE => "case",
        TypeTetris.GUN => "gun",
        TypeTetris.PISTOL => "pistol",
        TypeTetris.BACKPACK => "backpack",
        TypeTetris.UNLOADING_SYSTEM => "rig",
        TypeTetris.HEADSET => "headset",
        TypeTetris.HELMET => "helmet",
        TypeTetris.ARMOUR => "armour",
        _ => "empty",
    };
}
