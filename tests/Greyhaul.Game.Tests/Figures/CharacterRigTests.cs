/*
 * Checks how a dressed figure faces, layers its sprites, holds guns and items, and moves its arms.
 * The constructor puts on the shared pack and hands over its first gun. SetDirection only states a
 * goal and the frames run by Step carry it out, so tests go through Aim and then read the painted
 * sprites, the rotation of the gun or the arms.
 */
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using static Greyhaul.Game.Figures.AnimationDirection;

namespace Greyhaul.Game.Tests.Figures;

public sealed class CharacterRigTests : FigureTest
{
    private readonly CharacterRig rig;

    public CharacterRigTests()
    {
        // A fast turn, so the gun has settled by the end of Aim.
        rig = new Node().Add(new CharacterRig { SpeedRotate = 25 });
        rig.Wear(Pack);
        rig.SetGun(Pack.FIRST_GUN);
    }

    private KinematicHand[] Arms => [rig.Figure.HandLeft, rig.Figure.HandRight];

    [Fact]
    public void Each_aim_has_its_facing_and_one_that_is_no_number_changes_nothing()
    {
        (float Aim, AnimationDirection Facing)[] cases =
        [
            (0, Right), (45, Right), (45.01f, TopRight), (90, TopRight), (90.01f, TopLeft), (135, Left), (225, BottopLeft),
            (270, BottopLeft), (270.01f, BottopRight), (315, Right), (180, Left), (float.NaN, Left),
        ];
        // The order of the cases matters: NaN comes right after 180 and must keep its facing,
        // Left. The pairs around 45, 90 and 270 fix which side owns the border, such as 45 for
        // Right and 45.01 for TopRight.
        foreach (var (aim, facing) in cases)
        {
            Aim(aim);
            Assert.Equal(facing, rig.CurrentAnimationDirection);
        }
        Assert.Equal(180, rig.GunObject!.Rotation, 0.5f);
    }

    [Fact]
    public void Gear_and_gun_are_layered_and_mirrored_for_the_facing()
    {
        Aim(180);
        // Names run from the back to the front. Facing sideways or forwards the gun is painted
        // last, over the body; facing away it comes first and is covered by it.
        AssertPaintedInOrder("shadow", "courier_pack_side", "body_side", "armor_12_side", "gash_side", "head_side", "kestrel");
        // Left has no pictures of its own here: it shows the side pictures mirrored.
        Assert.All(["courier_pack_side", "body_side", "helmet_3_side", "headset_2_side"], part => Assert.True(IsMirrored(part)));
        Assert.True(rig.ActiveGunConnect!.IsMirrored);

        Aim(280);
        AssertPaintedInOrder("body_front", "courier_pack_front", "head_front", "headset_2_front", "helmet_3_front", "kestrel");
        Assert.False(rig.ActiveGunConnect.IsMirrored);

        Aim(100);
        AssertPaintedInOrder("kestrel", "body_back", "armor_12_back", "courier_pack_back", "head_back");

        (Pack.BACKPACK, Pack.HELMET) = (null, null);
        // The emptied slots must disappear from the picture once the pack is worn again.
        rig.Wear(Pack);
        Step();
        Assert.Empty(Painted.Intersect(["courier_pack_back", "helmet_3_back"]));
    }

    [Fact]
    public void Both_arms_reach_the_hands_that_show_on_every_gun_all_the_way_round()
    {
        foreach (var gun in Data.All<Gun>())
        {
            // Each gun is held as a copy, which leaves the stored definition out of the rig's
            // hands.
            rig.SetGun(gun.Copy());
            for (int aim = 0; aim < 360; aim += 30)
            {
                Aim(aim);
                Assert.All(Arms, AssertReaches);
                // The hand drawn on each grip must be fully opaque at each angle.
                Assert.Equal([1, 1], Arms.Select(arm => arm.TargetHairbrush!.Children[0].Get<SpriteRenderer>()!.Color.A));
            }
        }
    }

    [Fact]
    public void The_gun_turns_the_short_way_and_waits_for_an_action()
    {
        rig.SpeedRotate = 3;
        rig.SetDirection(270);
        Step(10);
        // From 0 to 270 the short way leads down through 360, so after ten slow steps the gun is
        // 30 to 45 degrees along. The long way would show a small angle instead.
        Assert.InRange(rig.GunObject!.Rotation, 315, 330);

        // During a gun change a new aim is ignored: the direction stays 270 and the gun does not
        // turn.
        rig.IsChangeGun = true;
        Step();
        float held = rig.GunObject.Rotation;
        Aim(10);
        Assert.Equal(270, rig.Direction);
        Assert.Equal(held, rig.GunObject.Rotation, 0.01f);
    }

    [Fact]
    public void Only_a_main_gun_that_is_still_owned_hangs_on_the_back()
    {
        string[] guns = ["kestrel", "StandartPistol"];
        Assert.Equal(guns, Take(Pack.PISTOL));
        // Taking the same gun again must neither lose nor double the one on the back.
        Assert.Equal(guns, Take(Pack.PISTOL));
        Assert.Single(Painted, "hand_trigger");
        // The pistol is still owned but is not shown on the back.
        Assert.Equal(["kestrel"], Take(Pack.FIRST_GUN));

        // Once the main gun leaves the pack, nothing may hang on the back in its place.
        Pack.FIRST_GUN = null;
        Assert.Equal(["StandartPistol"], Take(Pack.PISTOL));
        Assert.Empty(Take(null));

        string[] Take(Gun? gun)
        {
            rig.SetGun(gun);
            Step();
            return [.. Painted.Where(guns.Contains)];
        }
    }

    [Fact]
    public void Empty_hands_hang_down_as_mirror_images_on_both_sides()
    {
        Aim(180);
        rig.SetGun(null);
        Step();
        // A mirror image negates x and also swaps left and right, so the order of the wrists is
        // reversed before they are compared.
        var facingLeft = Wrists().Select(wrist => wrist with { X = -wrist.X }).Reverse().ToArray();
        Aim(0);

        Assert.All(Wrists().Zip(facingLeft), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0, 0.001f));
        Assert.All(facingLeft, wrist => Assert.True(wrist.Y < 0));

        IEnumerable<Vector2> Wrists() => Arms.Select(arm => arm.TransformTargetHairbrush.Position);
    }

    [Fact]
    public void An_item_in_use_takes_the_guns_place_in_both_hands()
    {
        rig.IsUseMedicalKit = true;
        rig.ShowItemInUse(new(Data.Stored<Lut>("medical_kit")));
        Aim(180);
        // Seen from the side, the item covers the body and both hands cover the item. Seen from
        // behind, the item comes first and the body hides it.
        AssertPaintedInOrder("body_side", "medical_kit", "hand_free", "hand_free");
        Assert.DoesNotContain("kestrel", Painted);
        Assert.All(Arms, AssertReaches);
        Aim(90);
        AssertPaintedInOrder("medical_kit", "thigh", "thigh", "body_back");

        rig.HideItemInUse();
        Step();
        Assert.DoesNotContain("medical_kit", Painted);
        Assert.Contains("kestrel", Painted);
        // After use the left arm must aim at the gun's own grip again, and the right arm must be
        // back at the shoulder.
        Assert.Same(rig.ActiveGunConnect!.LeftTargetHairbrush, rig.Figure.HandLeft.TargetHairbrush);
        Assert.Equal(Figure.Shoulder, rig.Figure.HandRight.Node.LocalPosition);
    }

    private void Aim(float degrees)
    {
        rig.SetDirection(degrees);
        // Fifteen steps let the gun finish its turn at the constructor's speed.
        Step(15);
    }
}
