using Greyhaul.Game.Items;
using Slot = Greyhaul.Game.Items.TypeModificationsGuns;

namespace Greyhaul.Game.Figures;

/// <summary>One picture of a gun's drawing, with its pivot at a point of the gun. Without a sprite the place is empty.</summary>
public readonly record struct GunLayer(Sprite? Sprite, Vector2 At)
{
    public Rect? Bounds => Sprite is { Bounds: var own } ? new Rect(own.Min + At, own.Max + At) : null;
}

/// <summary>
/// What shows of a gun as it is fitted now, and where, in the gun's own space: pointing right, with the bore along y = 0.
/// A modification shows only when the gun takes its type.
/// </summary>
public readonly struct GunLayout(Gun gun, GunTemplate template)
{
    /// <summary>The number of layers; <see cref="this[int]"/> gives them back to front.</summary>
    public const int LayerCount = 5;

    public GunTemplate Template => template;

    public GunLayer Body => new(template.Sprite, Vector2.Zero);
    public GunLayer Magazine => new(gun.InUse(Slot.Magazine)?.Sprite, template.Magazine);
    public GunLayer Aim => new(gun.InUse(Slot.Aim)?.Sprite, template.Aim.GetValueOrDefault());
    public GunLayer MuzzleDevice => new(MuzzleTemplate?.Sprite, template.Barrel);

    public GunLayer TacticalGrip =>
        new(GripTemplate?.Sprite, template.Grip.GetValueOrDefault() - new Vector2(0, gun.DistanceBetweenTacticalGrip / 2));

    public ModTemplate? MuzzleTemplate => gun.InUse(Slot.MuzzleDevice)?.Object;
    public ModTemplate? GripTemplate => gun.InUse(Slot.TacticalGrip)?.Object;

    /// <summary>Where the fore hand holds: on the tactical grip when there is one.</summary>
    public Vector2 RightHand => GripTemplate is { } grip ? TacticalGrip.At + grip.RightHand : template.RightHand;

    /// <summary>The pattern that every layer wears.</summary>
    public Sprite? Skin => gun.UseSkin ? gun.Skin?.Sprite : null;

    /// <summary>It has no magazine, or takes none and is empty. An empty magazine still counts as a source.</summary>
    public bool HasNoAmmunitionSource => gun.UseModMagazine ? gun.Magazine is null : gun.Ammunition == 0;

    /// <summary>The rectangle around all layers.</summary>
    public Rect Bounds
    {
        get
        {
            var bounds = Body.Bounds.GetValueOrDefault();
            for (int i = 0; i < LayerCount; i++) bounds = bounds.Union(this[i].Bounds ?? bounds);
            return bounds;
        }
    }

    public GunLayer this[int depth] => depth switch
    {
        GunDepth.Magazine => Magazine,
        GunDepth.TacticalGrip => TacticalGrip,
        GunDepth.Body => Body,
        GunDepth.Aim => Aim,
        GunDepth.MuzzleDevice => MuzzleDevice,
        _ => throw new ArgumentOutOfRangeException(nameof(depth)),
    };

    /// <summary>The layer of a slot; it has its place also while the slot is empty.</summary>
    public GunLayer LayerOf(Slot slot) => slot switch
    {
        Slot.Aim => Aim,
        Slot.Magazine => Magazine,
        Slot.TacticalGrip => TacticalGrip,
        _ => MuzzleDevice,
    };

    /// <summary>Null for a gun without a template.</summary>
    public static GunLayout? Of(Gun gun) => gun.Object is { } template ? new GunLayout(gun, template) : null;
}
