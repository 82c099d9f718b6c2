using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// Health and wounds. Only the owner changes them; the own avatar's body is the player's, and a bot's its own.
public sealed partial class CharacterManager
{
    private const float BotHealthFactor = 1.2f;

    public DamageDistribution DamageDistribution { get; set; } = new(Body: 50, Head: 65, Legs: 100);
    public float HealthHead => HealthOf(BodyPart.HEAD);
    public float HealthBody => HealthOf(BodyPart.BODY);
    public float HealthLegs => HealthOf(BodyPart.LEGS);
    public bool BleedingHead => Has(Wound.BleedingHead);
    public bool BleedingBody => Has(Wound.BleedingBody);
    public bool BleedingLegs => Has(Wound.BleedingLegs);
    public bool FractureBody => Has(Wound.FractureBody);
    public bool FractureLegs => Has(Wound.FractureLegs);
    public bool IsBleeding => Body.IsBleeding;

    /// <summary>Health, wounds, water and energy. The own avatar's is the player's, which it drives while in a raid.</summary>
    public BodyState Body => field ??= IsOwnAvatar ? lobbyInventory.Body : new(Setting);

    public float HealthOf(BodyPart part) => Body.ExactHealthOf(part);

    public bool Has(Wound wound) => Body.Has(wound);

    /// <summary>
    /// One hit. Every client that sees it calls this; it takes effect on the owner, and not before the start countdown is over.
    /// </summary>
    public void Damage(int damage, int idShot)
    {
        if (!IsInPlay || roomMager is { IsStart: false }) return;
        killer = idShot;
        if (!View.IsMine) return;

        var shooter = Find(idShot);
        if (shooter is { IsBot: false, IsInPlay: true })
            shooter.View.Call(CharacterCalls.AddDamageCaused, Target.All, View.ViewId, damage);
        if (DamageDistribution.PartAt(World.Random.Range(0, 100)) is { } part) Strike(part, damage);
        RollWounds();
        // Indexed: a hit comes many times a second, and walking the parts as an interface would make garbage.
        for (int i = 0; i < BodyState.Parts.Count; i++)
        {
            var hurt = BodyState.Parts[i];
            if (HealthOf(hurt) > FullHealthOf(hurt)) Body.SetHealth(hurt, FullHealthOf(hurt));
        }
        CheckDead(killer);
        UpdateInfoHealth();
        if (IsOwnAvatar) FeelHit(shooter);
    }

    private void FeelHit(CharacterManager? shooter)
    {
        lobbyInventory.ActiveDanger();
        characterUI?.HitMarker.Show(shooter?.Node.Position);
        SoundManager.PlaySoundUI(Sounds.Hurt);
    }

    /// <summary>
    /// In a raid the own avatar's health is the stored whole numbers again, without the fractions of its hurts. Elsewhere
    /// the fractions are the window's recovery, which goes on.
    /// </summary>
    public void UpdateValueHealth()
    {
        if (IsOwnAvatar && Body.Writer == this) Body.DropHealthFractions();
    }

    /// <summary>The HUD and the open window follow the body by themselves; this also gives the window's status.</summary>
    public void UpdateInfoHealth()
    {
        if (characterUI is null) return;
        characterUI.UpdateInfoDebuff();
        if (lobbyInventory.IsShown) lobbyInventory.UpdateInfoHealth();
    }

    /// <summary>What a part holds when whole: a bot is tougher than a player.</summary>
    private float FullHealthOf(BodyPart part) => (IsBot ? BotHealthFactor : 1) * Body.MaximumOf(part);

    private void SetValueHealth()
    {
        if (IsBot)
        {
            Body.HealFully(BotHealthFactor);
            return;
        }
        UpdateValueHealth();
        supplies.Begin(Body.Water, Body.Energy);
        characterUI?.Watch(Body);
        UpdateInfoHealth();
    }

    private void Strike(BodyPart part, float damage)
    {
        if (ProtectionOf(part) is not { } gear)
        {
            Hurt(part, damage);
            return;
        }
        bool isHead = part == BodyPart.HEAD;
        float factor = SkillFactor(isHead ? SkillKeys.ResistanceHelmet : SkillKeys.ResistanceArmour);
        (gear.ArmorGlasses, int overflow) = Absorption.Of(gear, damage, factor);
        if (overflow > 0) Hurt(part, overflow);
        Train(isHead ? SkillKeys.DamageHelmet : SkillKeys.DamageArmour);
        SlotItemOf(gear)?.UpdateIconAndText();
    }

    private Protection? ProtectionOf(BodyPart part) => part switch
    {
        BodyPart.HEAD when Helmet is { ArmorGlasses: > 0 } => Helmet,
        BodyPart.BODY when Armour is { ArmorGlasses: > 0 } => Armour,
        BodyPart.BODY when TacticalRig is { ArmorGlasses: > 0, IsBlockArmour: true } => TacticalRig,
        _ => null,
    };

    private void Hurt(BodyPart part, float damage)
    {
        float before = HealthOf(part), after = MathF.Max(before - damage, 0);
        Body.SetHealth(part, after);
        if (part != BodyPart.HEAD && before > 0 && after == 0) Train(SkillKeys.GetKnocked);
    }

    private void RollWounds()
    {
        if (Occurs(SkillKeys.ProbabilityBleeding, Setting.StandartProbabilityBleeding) is { } bleeds)
        {
            Inflict(BleedingOf(bleeds));
            StartBleeding();
            Train(SkillKeys.GetBleeding);
        }
        else if (Occurs(SkillKeys.ProbabilityFracture, Setting.StandartProbabilityFracture) is { } breaks)
        {
            if (breaks != BodyPart.HEAD) Inflict(breaks == BodyPart.BODY ? Wound.FractureBody : Wound.FractureLegs);
            Train(SkillKeys.GetFracture);
        }

        BodyPart? Occurs(string skill, int percent) =>
            SkillFactor(skill) * percent >= World.Random.Next(100) ? World.Random.Pick(BodyState.Parts) : null;
    }

    private void Inflict(Wound wound) => Body.Set(wound, true);

    private static Wound BleedingOf(BodyPart part) => Wound.BleedingHead + (int)part;
}
