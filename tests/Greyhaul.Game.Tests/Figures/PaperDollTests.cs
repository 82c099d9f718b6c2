/*
 * Shows the character pack on a lobby doll placed on a canvas and checks which pictures appear and
 * in what order. Draw passes the pack to the doll and steps the world, so a change to the pack is
 * seen only after another Draw.
 */
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Figures;

public sealed class PaperDollTests : FigureTest
{
    private readonly CharacterLobby doll;

    public PaperDollTests() => _ = new Canvas(0, doll = new());

    [Fact]
    public void It_holds_the_main_gun_or_else_the_pistol_or_else_nothing()
    {
        // Drawing the same pack twice must not leave pictures behind: the order check names each
        // one once and would fail on a duplicate.
        Draw();
        Draw();
        AssertPaintedInOrder("courier_pack_side", "body_side", "helmet_3_side", "kestrel", "hand_trigger");
        Assert.Contains("hand_support", Painted);
        Assert.Empty(Painted.Intersect(["StandartPistol", "full", "hand_free"]));
        AssertReaches(doll.Figure.HandLeft);
        AssertReaches(doll.Figure.HandRight);

        Pack.FIRST_GUN = null;
        Draw();
        // One arm is painted behind the body and the other in front of it, so the same name stands
        // on both sides.
        AssertPaintedInOrder("upper_arm", "body_side", "upper_arm", "StandartPistol");
        Assert.True(doll.Figure.HandRight.IsPistol);
        Assert.DoesNotContain("kestrel", Painted);

        Pack.PISTOL = null;
        Draw();
        AssertPaintedInOrder("hand_free", "body_side", "hand_free");
    }

    [Fact]
    public void A_hidden_doll_can_be_redrawn_and_a_missing_skin_is_only_logged()
    {
        doll.Hide();
        (Pack.SKIN_HEAD, Pack.SKIN_BODY) = (null, null);
        Draw();
        Assert.Empty(Painted);
        Assert.Equal(["Emrty SKIN_HEAD", "Emrty SKIN_BODY"], Data.Logged.Select(entry => entry.Message));

        // No new Draw is needed here: the pack given to the hidden doll shows up once it is
        // visible.
        doll.Show();
        Step();
        Assert.Contains("helmet_3_side", Painted);
    }

    [Fact]
    public void Every_look_and_every_worn_item_has_all_its_pictures()
    {
        object[] assets =
        [
            .. Data.All<Skin>(), .. Data.All<SkinHead>(), .. Data.All<SkinBody>(), .. Data.All<SkinBottom>(),
            .. Data.All<Helmet>(), .. Data.All<HeadSet>(), .. Data.All<Armour>(), .. Data.All<TacticalRig>(),
            .. Data.All<BackPack>(),
        ];
        // Reflection finds the Sprite properties, so one added to these types later is checked as
        // well.
        Assert.Empty(
            from asset in assets
            from property in asset.GetType().GetProperties()
            where property.PropertyType == typeof(Sprite) && property.GetValue(asset) is null
            select $"{asset}.{property.Name}");
    }

    private void Draw()
    {
        doll.SetPackCharacter(Pack);
        Step(2);
    }
}
