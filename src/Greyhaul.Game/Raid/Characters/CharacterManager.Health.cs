/*
 * Applies harm to a character's body parts and passes the result to the body state and the HUD.
 * Damage picks a part, Strike lets worn protection absorb what it can, Hurt takes the rest from
 * health, and RollWounds may add a wound before CheckDead is called. Bleeding, thirst and hunger
 * call Hurt directly, so armour does not help against them. Both arrays are indexed by enum
 * number. On the own avatar, Hurt and Inflict write through to lobbyInventory, and
 * UpdateValueHealth reads back from it.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// Health and wounds. Only the owner changes them, and the own avatar mirrors them into the stored body state.
public sealed partial class CharacterManager
{
    private const float BotHealthFactor = 1.2f;

    private readonly float[] health = new float[BodyState.Parts.Count];
    private readonly bool[] wounds = new bool[BodyState.Wounds.Count];

    public DamageDistribution DamageDistribution { get; set; } = new(Body: 50, Head: 65, Legs: 100);
    public float HealthHead => HealthOf(BodyPart.HEAD);
    public float HealthBody => HealthOf(BodyPart.BODY);
    public float HealthLegs => HealthOf(BodyPart.LEGS);
    public bool BleedingHead => Has(Wound.BleedingHead);
    public bool BleedingBody => Has(Wound.BleedingBody);
    public bool BleedingLegs => Has(Wound.BleedingLegs);
    public bool FractureBody => Has(Wound.FractureBody);
    public bool FractureLegs => Has(Wound.FractureLegs);
    public bool IsBleeding => BleedingHead || BleedingBody || BleedingLegs;

    public float HealthOf(BodyPart part) => health[(int)part];

    public bool Has(Wound wound) => wounds[(int)wound];

    /// <summary>
    /// One hit. Every client that sees it calls this; it takes effect on the owner, and not before the start countdown is over.
    /// </summary>
    public void Damage(int damage, int idShot)
    {
        if (!IsInPlay || roomMager is { IsStart: false }) return;
        // Set before the owner check, so other clients record it too. The bleeding routine later
        // hands it to CheckDead, so blood loss is put down to the last shooter.
        killer = idShot;
        if (!View.IsMine) return;

        var shooter = Find(idShot);
        if (shooter is { IsBot: false, IsInPlay: true })
            shooter.View.Call(CharacterCalls.AddDamageCaused, Target.All, View.ViewId, damage);
        // PartAt may give no part; health is then spared, but wounds are still rolled.
        if (DamageDistribution.PartAt(World.Random.Range(0, 100)) is { } part) Strike(part, damage);
        RollWounds();
        // The cap includes the bot factor: with a maximum of 100 a bot may keep 120, where
        // MaximumOf alone would cut it to 100 at the first hit.
        for (int i = 0; i < health.Length; i++) health[i] = MathF.Min(health[i], FullHealthOf((BodyPart)i));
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

    /// <summary>Reads the own avatar's health and wounds from the stored body state.</summary>
    public void UpdateValueHealth()
    {
        if (!IsOwnAvatar) return;
        foreach (var part in BodyState.Parts) health[(int)part] = lobbyInventory.GetHealth(part);
        foreach (var wound in BodyState.Wounds) wounds[(int)wound] = lobbyInventory.GetDebuff(wound);
    }

    public void UpdateInfoHealth()
    {
        if (characterUI is not { } hud) return;
        hud.UpdateLabelHealtInGame(ShareOf(BodyPart.HEAD), ShareOf(BodyPart.BODY), ShareOf(BodyPart.LEGS));
        hud.UpdateInfoDebuff();
        if (lobbyInventory.IsShown) lobbyInventory.UpdateInfoHealth();

        float ShareOf(BodyPart part) => HealthOf(part) / MaximumOf(part);
    }

    private float MaximumOf(BodyPart part) => lobbyInventory.Body.MaximumOf(part);

    /// <summary>What a part holds when whole: a bot is tougher than a player.</summary>
    private float FullHealthOf(BodyPart part) => (IsBot ? BotHealthFactor : 1) * MaximumOf(part);

    /// <summary>
    /// SetPackCharacter calls this for a bot, so a new loadout also makes it whole. The own avatar
    /// keeps its stored state instead.
    /// </summary>
    private void SetValueHealth()
    {
        if (IsBot)
        {
            foreach (var part in BodyState.Parts) health[(int)part] = FullHealthOf(part);
            Array.Clear(wounds);
            return;
        }
        UpdateValueHealth();
        (IsDewatering, IsFatigue) = (lobbyInventory.GetWater() == 0, lobbyInventory.GetEnergy() == 0);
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
        // Only what the gear lets through reaches health; the training below counts even when that
        // is nothing.
        if (overflow > 0) Hurt(part, overflow);
        Train(isHead ? SkillKeys.DamageHelmet : SkillKeys.DamageArmour);
        SlotItemOf(gear)?.UpdateIconAndText();
    }

    /// <summary>
    /// One piece at most takes a hit. Armour worn down to 0 gives way to a rig that blocks armour,
    /// and null sends the full damage to Hurt.
    /// </summary>
    private Protection? ProtectionOf(BodyPart part) => part switch
    {
        BodyPart.HEAD when Helmet is { ArmorGlasses: > 0 } => Helmet,
        BodyPart.BODY when Armour is { ArmorGlasses: > 0 } => Armour,
        BodyPart.BODY when TacticalRig is { ArmorGlasses: > 0, IsBlockArmour: true } => TacticalRig,
        _ => null,
    };

    private void Hurt(BodyPart part, float damage)
    {
        float before = HealthOf(part), after = health[(int)part] = MathF.Max(before - damage, 0);
        // The array keeps fractions while the stored state gets whole numbers: 30 less 0.5 is 29.5
        // here and 29 there.
        if (IsOwnAvatar) lobbyInventory.ChangeHealth(part, (int)after);
        // Trains only on the step to zero: legs at 10 hit for 25 count once, and further hits at 0
        // do not.
        if (part != BodyPart.HEAD && before > 0 && after == 0) Train(SkillKeys.GetKnocked);
    }

    private void RollWounds()
    {
        if (Occurs(SkillKeys.ProbabilityBleeding, Setting.StandartProbabilityBleeding) is { } bleeds)
        {
            // The wound must be set first, because DamageBleeding ends once IsBleeding is false. A
            // routine already running picks the new wound up on a later tick.
            Inflict(BleedingOf(bleeds));
            StartBleeding();
            Train(SkillKeys.GetBleeding);
        }
        else if (Occurs(SkillKeys.ProbabilityFracture, Setting.StandartProbabilityFracture) is { } breaks)
        {
            // A fracture drawn for the head inflicts nothing but still trains the skill.
            if (breaks != BodyPart.HEAD) Inflict(breaks == BodyPart.BODY ? Wound.FractureBody : Wound.FractureLegs);
            Train(SkillKeys.GetFracture);
        }

        // Null means no wound. The part is a draw of its own, so a hit on the legs can make the
        // head bleed.
        BodyPart? Occurs(string skill, int percent) =>
            SkillFactor(skill) * percent >= World.Random.Next(100) ? World.Random.Pick(BodyState.Parts) : null;
    }

    private void Inflict(Wound wound)
    {
        wounds[(int)wound] = true;
        if (IsOwnAvatar) lobbyInventory.Body.Set(wound, true);
    }

    /// <summary>
    /// Counts on from BleedingHead, so the bleeding wounds must follow one another in the order of
    /// BodyPart, with HEAD at 0.
    /// </summary>
    private static Wound BleedingOf(BodyPart part) => Wound.BleedingHead + (int)part;
}
