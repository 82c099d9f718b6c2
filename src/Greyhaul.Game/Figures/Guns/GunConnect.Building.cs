/*
 * Builds the node tree of one gun from its layout, which gives each sprite and its place in the
 * gun's space. Create finds the layout, makes the root, runs the constructor and then picks which
 * copy of each pair shows. The constructor hangs anchors with Point, gun layers with Piece and
 * wrists with Hand, so parents must come before what hangs on them.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

public sealed partial class GunConnect
{
    // A reload sends the hand to (0.2, -0.4) from the magazine target, or to (0, -0.3) on a gun without magazines.
    // The target lies so that the hand then closes on the magazine, or covers the loading port.
    private static readonly Vector2 TargetFromWell = new(-0.18f, 0.2f), TargetFromPort = new(0, 0.26f);

    private readonly Material? material;

    private GunConnect(Gun gun, GunLayout layout, Node root)
    {
        (this.gun, this.layout) = (gun, layout);
        var template = layout.Template;
        // One material is shared by the body and every Piece, so they wear the same skin. It stays
        // null without a skin, and the wrists never get it.
        material = layout.Skin is { } skin ? new() { Skin = skin } : null;

        SortingGroup = root.Add<SortingGroup>();
        GunRenderer = root.Add(new SpriteRenderer { Sprite = template.Sprite, Order = GunDepth.Body, Material = material });
        SleeveTarget = Point("sleeve_target", root, template.Sleeve);

        ActiveGunBarrel = Barrel = Point("barrel", root, template.Barrel);
        MuzzleDeviceTarget = Point("muzzle_device_target", root, layout.MuzzleDevice.At);
        if (layout.MuzzleTemplate is { } device)
        {
            MuzzleDeviceSprite = Piece("muzzle_device", MuzzleDeviceTarget, GunDepth.MuzzleDevice, mirrored: false);
            // Hung on the device's own node, since the device template measures its barrel from
            // the device and not from the gun.
            ActiveGunBarrel = Point("newbarrel", MuzzleDeviceSprite.Node, device.Barrel);
        }

        // With a magazine the hand ends at (-0.18 + 0.2, 0.2 - 0.4) = (0.02, -0.2) from the
        // template's magazine point; without, at (0, -0.04).
        var magazineTarget = template.Magazine + (gun.UseModMagazine ? TargetFromWell : TargetFromPort);
        MagazineTarget = Point("magazine_target", root, magazineTarget);
        MagazineTargetReflected = Point("magazine_R_target", root, magazineTarget, mirrored: true);
        MagazineSprite = Piece("magazine", MagazineTarget, GunDepth.Magazine, mirrored: false);
        MagazineSpriteReflected = Piece("magazine_r", MagazineTargetReflected, GunDepth.Magazine, mirrored: true);

        AimSprite = Piece("aim", Point("aim_target", root, layout.Aim.At), GunDepth.Aim, mirrored: false);
        AimSpriteReflected = Piece("aim_r", Point("aim_r_target", root, layout.Aim.At, true), GunDepth.Aim, mirrored: true);

        TacticalGripTarget = Point("tactical_grip_target", root, template.Grip.GetValueOrDefault());
        if (layout.GripTemplate is not null)
        {
            TacticalGripSprite = Piece("sprite", TacticalGripTarget, GunDepth.TacticalGrip, mirrored: false);
            TacticalGripSpriteReflected = Piece("sprite_r", TacticalGripTarget, GunDepth.TacticalGrip, mirrored: true);
        }

        HairbrushStandart = new("hairbrush_standart", root);
        // HasTacticalGrip reads TacticalGripSprite, so this must run after the grip is built.
        var (right, reflected) = HasTacticalGrip
            ? ("hairbrush_right", "hairbrush_R_right")
            : ("target_hairbrush_right", "target_R_hairbrush_right");
        RightWristRenderer = Hand(right, layout.RightHand, mirrored: false);
        RightWristRendererReflected = Hand(reflected, layout.RightHand, mirrored: true);
        LeftWristRenderer = Hand("target_hairbrush_left", template.LeftHand, mirrored: false);
        LeftWristRendererReflected = Hand("target_R_hairbrush_left", template.LeftHand, mirrored: true);
    }

    /// <summary>Builds a gun with its modifications and skin on its parent's origin: pointing right, without hands.</summary>
    /// <exception cref="DataException">The gun has no template.</exception>
    public static GunConnect Create(Gun gun, Node? parent)
    {
        // Checked before the root exists, so a failure leaves no stray node under the parent.
        var layout = GunLayout.Of(gun) ?? throw new DataException($"Guns/{gun.StoredName}.json", "Object: there is no template");
        var root = new Node(gun.StoredName, parent);
        var picture = root.Add(new GunConnect(gun, layout, root));
        picture.ShowMirrored(false);
        return picture;
    }

    private static Node Point(string name, Node parent, Vector2 at, bool mirrored = false) =>
        new(name, parent) { LocalPosition = OnSide(at, mirrored) };

    /// <summary>A layer of the layout, hung on an anchor that is a child of the gun.</summary>
    private SpriteRenderer Piece(string name, Node anchor, int depth, bool mirrored)
    {
        var (sprite, at) = layout[depth];
        // Subtracting the anchor's place turns gun space into anchor space, so the layer lands
        // right even on an unreflected anchor. With the grip anchor at y = -0.1 and the layer at
        // -0.12, the reflected copy gets 0.12 + 0.1 = 0.22, which is 0.12 on the gun. The anchor
        // must be a direct child of the root.
        var piece = SpriteRenderer.Create(name, anchor, sprite, depth, OnSide(at, mirrored) - anchor.LocalPosition);
        (piece.FlipY, piece.Material) = (mirrored, material);
        return piece;
    }

    private SpriteRenderer Hand(string name, Vector2 at, bool mirrored)
    {
        // The wrist must stay a direct child of its point, because the hand targets are read as
        // the wrist's parent.
        var hand = SpriteRenderer.Create("wrist", Point(name, HairbrushStandart, at, mirrored), order: GunDepth.Hands);
        hand.FlipY = mirrored;
        return hand;
    }
}
