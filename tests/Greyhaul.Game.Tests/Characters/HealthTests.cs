/*
 * Follows damage, wounds, thirst, food and treatment from the carried body to the avatar and on to
 * other clients. The inventory's body holds the health, and the avatar takes it over by itself in
 * time or at once through UpdateValueHealth, which tests call after setting a wound by hand. Kills
 * and damage travel between clients as calls on a character's view, so several tests compare an
 * avatar with its copy. The last test sends such calls with bad content and expects the state to
 * stay untouched.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Characters;

public sealed class HealthTests : RangeTest
{
    [Fact]
    public void A_kill_is_credited_once_and_costs_the_victim_all_but_the_case()
    {
        var bo = Enter("Bo", new(5, 0));
        var (ada, victim, copy) = (Own(Ada), Own(bo), Seen(Ada, Own(bo)));
        Assert.Equal(("Bo", "helmet_3"), (copy.NickName, copy.Helmet!.StoredName));
        Assert.Null(copy.characterUI);

        // Ada fires until her own copy of Bo is dead, then waits for the news to reach both games.
        PointAt(Ada, new(5, 0)).Hold(Key.MouseLeft).Until(() => copy.IsDead).Pass(0.5f);
        Assert.Equal(("Ada", "Bo", Tags.DeadCharacter), (victim.KilledBy, Assert.Single(ada.DeadsInfo).NickName, copy.Node.Tag));
        // Each hit counts for 48, so the total is a multiple of it; the first one above 150 is
        // 192, or four hits.
        Assert.True(ada.DamageCaused >= 150 && ada.DamageCaused % 48 == 0);
        // The box is left by the victim's game alone. If Ada's game made one too, the loot would
        // exist twice.
        Assert.Contains("kestrel", Assert.Single(bo.World.Find<Field>()!.DeadBoxes).Loadout);
        Assert.Empty(Ada.World.Find<Field>()!.DeadBoxes);
        // The gun and the splint are lost with the body, while the video card in the case stays.
        Assert.Equal((false, false, true), (bo.Carries("kestrel"), bo.Carries("splint"), bo.Carries("videocard")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_shooter_who_dies_before_the_bullet_lands_is_named_as_the_killer(int frames)
    {
        var bo = Enter("Bo", new(8, 0));
        var victim = Own(bo);
        // With no helmet and a single point of head health, any one bullet kills.
        bo.Do(bo.Inventory.ItemHelmetTetris.ClearAll).Do(bo.Inventory.ChangePackCharacter).Pass(0.2f);
        bo.Do(() => bo.Inventory.ChangeHealth(BodyPart.HEAD, 1)).Do(victim.UpdateValueHealth);
        // A value of 101 makes a hit on that part certain and -1 rules it out, which takes the
        // chance out of the test.
        victim.DamageDistribution = new(Body: -1, Head: 101, Legs: -1);

        // The shot is still on its way to Bo's game, or already flying there.
        PointAt(Ada, new(8, 0)).Press(Key.MouseLeft).Step(frames);
        Ada.Do(Own(Ada).Dead).Pass(1);

        Assert.True(victim.IsDead);
        Assert.Equal("Ada", victim.KilledBy);
    }

    [Fact]
    public void Protection_wears_out_before_the_body_and_only_the_head_or_both_other_parts_kill()
    {
        var (own, rig) = (Own(Ada), Own(Ada).TacticalRig!);
        // Armour with 5 points left is used up by 20 damage and lets 11 through, less than the 15
        // that plain subtraction would leave.
        Assert.Equal(new(0, 11), Absorption.Of(new Armour { ArmorGlasses = 5, MaxArmorGlasses = 9, ResistPersent = 20 }, 20, 1));

        own.DamageDistribution = new(Body: 101, Head: 101, Legs: 101);
        Ada.Do(() => own.Damage(20, 0));
        Assert.True(rig.ArmorGlasses is > 0 and < 90 && own.HealthBody >= 199);
        Ada.Do(() => own.Damage(900, 0));
        // The second hit empties both rig and body, yet the avatar lives, because a body at zero
        // kills only together with the legs.
        Assert.Equal((0, 0, false), (rig.ArmorGlasses, Ada.Ask(() => Ada.Inventory.GetHealth(BodyPart.BODY)), own.IsDead));

        // Now the hit goes to the legs alone, the second of the two parts.
        own.DamageDistribution = new(Body: -1, Head: -1, Legs: 101);
        Ada.Do(() => own.Damage(900, 0));
        Assert.True(own.IsDead);
    }

    [Fact]
    public void A_bandage_from_its_key_stops_a_bleeding_and_holds_the_fire_meanwhile()
    {
        var own = Own(Ada);
        var copy = Seen(Enter("Bo", new(0, 5)), own);
        Ada.Press(Key.D2);
        // With no wound the key shows a notice and must not start a treatment, or the bandage
        // would be spent for nothing.
        Assert.True(Ada.Sees("Hud.NothingToTreat") && !own.IsBusy);

        Ada.Do(() => Ada.Inventory.Body.Set(Wound.BleedingLegs, true)).Do(own.UpdateValueHealth).Pass(2.5f);
        // The bleeding has taken 3 of the 150 points in 2.5 seconds.
        Assert.Equal(147, own.HealthLegs);
        // The click comes in the middle of the treatment; the 30 rounds checked below show that it
        // fired nothing.
        Ada.Press(Key.D2).ClickAt(new(1500, 600)).Pass(1);
        Assert.True(copy.IsBusy);
        Ada.Until(() => !own.IsBusy);
        float health = own.HealthLegs;
        // Three more seconds exceed the time in which the open wound cost health before, so an
        // unchanged value proves that it is closed.
        Ada.Pass(3);
        Assert.Equal((health, 1, 30), (own.HealthLegs, own.CountMedicalCare, Rounds(Ada)));
        Assert.Equal(4, ((Lut)Carried("military_bandage").Definition).Resource);

        Ada.Press(Key.D1).Pass(3.2f);
        Assert.Equal(150, own.HealthLegs);
    }

    [Fact]
    public void The_avatar_and_its_hud_follow_the_body_whoever_changes_it_and_nothing_heals_it_in_the_raid()
    {
        var own = Own(Ada);
        // UpdateValueHealth is left out on purpose here: the avatar has to notice the change by
        // itself.
        Ada.Do(() => Ada.Inventory.ChangeHealth(BodyPart.HEAD, 75)).Do(() => Ada.Inventory.Body.Set(Wound.FractureLegs, true));
        Ada.Pass(3);

        var bars = Ada.Ask(() => own.characterUI!.GetInChildren<Bar>().Take(3).Select(bar => bar.FillAmount).ToArray());
        // A head at 75 of 150 fills its bar by half. The fracture takes no health, so the third
        // bar stays full.
        Assert.Equal((75, true, 0.5f, 1f), (own.HealthHead, own.FractureLegs, bars[0], bars[2]));
        Assert.Equal(own, Ada.Ask(() => Ada.Inventory.Body.Writer));
    }

    [Fact]
    public void Thirst_hurts_until_a_drink_and_kills_with_its_own_code()
    {
        var own = Own(Ada);
        Ada.Do(() => Ada.Inventory.ChangeWater(0)).Pass(3);
        // Both water flags are up at zero, and the damage goes to the head.
        Assert.True(own is { IsDewatering: true, NotWater: true, NotEnergy: false, HealthHead: < 150 });

        Ada.Do(() => Ada.Inventory.StartUseLoot(Carried("bottle_full"))).Pass(4);
        // The drink ends the damage but not the shortage: IsDewatering falls while NotWater stays,
        // although Water is above 10.
        Assert.True(own is { IsDewatering: false, NotWater: true, Water: > 10 } && !Ada.Carries("bottle_full"));

        // Two points of head health let thirst kill within the four seconds allowed.
        Ada.Do(() => Ada.Inventory.ChangeWater(0)).Do(() => Ada.Inventory.ChangeHealth(BodyPart.HEAD, 2));
        Ada.Do(own.UpdateValueHealth).Until(() => own.IsDead, seconds: 4);
        // Death by thirst has no killer to name, so KilledBy holds a code in place of a nickname.
        Assert.Equal("-666", own.KilledBy);
    }

    /// <summary>
    /// Both values start at 40. The juice gives 35 water and 10 energy, while the sardines give 40
    /// energy and cost 12 water.
    /// </summary>
    [Theory]
    [InlineData("L.apple_juice.0", 75, 50)]
    [InlineData("L.sardines.0", 28, 80)]
    public void Food_and_drink_give_their_stated_value_once(string hash, float water, float energy)
    {
        var own = Own(Ada);
        Ada.Put(Ada.Inventory.Pockets[0], hash);
        Ada.Do(() => Ada.Inventory.ChangeWater(40)).Do(() => Ada.Inventory.ChangeEnergy(40)).Pass(1.1f);

        Ada.Do(() => Ada.Inventory.StartUseLoot(Ada.Inventory.Pockets[0].Placeds[0])).Until(() => !own.IsBusy).Pass(1.1f);

        // The drain of the few seconds that it took, and the stored whole units, are all that may be missing.
        Assert.InRange(own.Water, water - 1.5f, water);
        Assert.InRange(own.Energy, energy - 1.5f, energy);
    }

    [Fact]
    public void A_broken_bone_trains_its_skill_until_the_splint_key_sets_it()
    {
        var own = Own(Ada);
        // The skill is found by what trains it, so the test does not depend on its name or place
        // in the list.
        var skill = Ada.Ask(() => SkillsManager.Instance.Skills)
            .First(skill => skill.Keys.Any(gain => gain.Key == SkillKeys.ActiveFracture));
        Ada.Do(() => Ada.Inventory.Body.Set(Wound.FractureLegs, true)).Do(own.UpdateValueHealth).Pass(5.1f);
        Assert.NotEqual(0, skill.CurrentPoint);

        Ada.Press(Key.D3).Until(() => !own.IsBusy);
        int points = skill.CurrentPoint;
        // The fracture earned points within 5.1 seconds, so 11 seconds without a gain show that
        // the training has stopped.
        Ada.Pass(11);
        Assert.Equal((false, points), (own.FractureLegs, skill.CurrentPoint));
    }

    [Fact]
    public void Calls_from_the_wrong_player_or_with_bad_values_are_dropped()
    {
        var bo = Enter("Bo", new(0, 5));
        var (ada, adaAtBo, his) = (Own(Ada), Seen(bo, Own(Ada)).View, Own(bo).View);
        // Bo's game makes three calls on its copy of Ada and five on his own avatar, each with a
        // sender, value, position or argument list that Ada's game must refuse.
        bo.Do(() =>
        {
            adaAtBo.Call(CharacterCalls.AddCountKills, Target.Others, adaAtBo.ViewId, "Ghost", DeadInfo.Player, 1);
            adaAtBo.Call(CharacterCalls.AddCountKills, Target.Others, his.ViewId, "Bo", "martian", 1);
            adaAtBo.Call(CharacterCalls.AddDamageCaused, Target.Others, his.ViewId, -5);
            his.Call(CharacterCalls.SetPackCharacter, Target.Others, "nonsense");
            his.Call(CharacterCalls.StartUseLoot, Target.Others, "H.helmet_3.55.55");
            his.Call(CharacterCalls.ReloadRPC, Target.Others, 1e9f);
            his.Call(CharacterCalls.CreateBullet, Target.Others, new Vector2(90, 0), 0);
            his.Call(CharacterCalls.GunshotNetplay, Target.Others);
        });
        // Even the owner's call is refused when its argument has the wrong type. With the eight
        // above this makes the nine log entries, one for each call.
        Ada.Do(() => ada.View.Call(CharacterCalls.SetPos, Target.All, 7)).Pass(0.5f);

        Assert.Equal(9, Ada.Log.Count(entry => entry.Message.Contains("was dropped")));
        Assert.Equal((0, 0, Vector2.Zero), (ada.CountKills, ada.DamageCaused, ada.Node.Position));
        // Bo's copy must be neither stuck in a reload or a treatment nor stripped of its gun by
        // the unreadable pack.
        Assert.True(Seen(Ada, Own(bo)) is { IsBusy: false, ActiveGun: not null });
        Assert.Empty(Ada.World.All<Bullet>());
    }
}
