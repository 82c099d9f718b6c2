using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>
/// Shows an item as large as fits: its icon, or a gun with its modifications and skin. It reads the item whenever it is
/// drawn, so it needs no refreshing, and it asks for no room of its own.
/// </summary>
public sealed class ItemPicture(Loot? item = null) : Widget
{
    /// <summary>Red, but light enough for the drawing to stay readable.</summary>
    public static readonly Color NoAmmunitionTint = new(1, 0.36f, 0.32f);

    private Material? skinMaterial;

    public Loot? Item { get; set; } = item;

    /// <summary>The share of the width and of the height that the picture may take.</summary>
    public Vector2 Fill { get; set; } = new(0.85f, 0.8f);

    /// <summary>Shows only the black shape of an item that is not searched yet; of a gun, the bare gun's.</summary>
    public bool IsSilhouette { get; set; }

    /// <summary>Whether a gun with nothing to feed it is drawn red.</summary>
    public bool WarnsOfNoAmmunition { get; set; } = true;

    private GunLayout? Layout => !IsSilhouette && Item?.scriptableObject is Gun gun ? GunLayout.Of(gun) : null;

    private Rect Room
    {
        get
        {
            var inside = Padding.Inside(Rect);
            return Rect.Around(inside.Center, inside.Size * Fill);
        }
    }

    /// <summary>Where a slot is on the shown gun, in this widget's space; null when it shows no gun with that slot.</summary>
    public Vector2? PlaceOf(TypeModificationsGuns slot) =>
        Item?.scriptableObject is Gun gun && gun.Uses(slot) && Layout is { } layout
            ? Vector2.Transform(layout.LayerOf(slot).At, IntoRoom(layout))
            : null;

    protected override void Draw(DrawList list)
    {
        if (Layout is { } layout) DrawGun(list, layout);
        else if (Item?.GetIcon() is { } icon)
            list.Sprite(icon, Room.Fit(icon.Size), IsSilhouette ? Color.Black : Color.White, snap: true);
    }

    private void DrawGun(DrawList list, GunLayout layout)
    {
        if (skinMaterial?.Skin != layout.Skin) skinMaterial = layout.Skin is { } skin ? new() { Skin = skin } : null;
        var tint = WarnsOfNoAmmunition && layout.HasNoAmmunitionSource ? NoAmmunitionTint : Color.White;
        var intoRoom = IntoRoom(layout);
        for (int depth = 0; depth < GunLayout.LayerCount; depth++)
            if (layout[depth] is { Sprite: { } sprite, Bounds: { } bounds })
                list.Sprite(sprite, bounds.Transformed(intoRoom), tint, material: skinMaterial);
    }

    private Matrix3x2 IntoRoom(GunLayout layout)
    {
        var (bounds, room) = (layout.Bounds, Room);
        float scale = room.Fit(bounds.Size).Width / bounds.Width;
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(room.Center - bounds.Center * scale);
    }
}
