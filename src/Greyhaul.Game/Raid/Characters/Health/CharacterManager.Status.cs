/*
 * Runs two once-a-second routines that wear a character down: one for open bleedings, one for
 * water and energy. Both take health through Hurt, past any armour, and then let CheckDead decide
 * whether the character dies. The body holds the amounts, while supplies remembers what has run
 * out or was ever low.
 */
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// What wears a character down second by second: bleeding, thirst and hunger.
public sealed partial class CharacterManager
{
    private const float TickSeconds = 1;

    private readonly Supplies supplies = new();
    private Routine? bleeding;

    public float Water => Body.ExactWater;
    public float Energy => Body.ExactEnergy;

    /// <summary>Water has run out.</summary>
    public bool IsDewatering => supplies.IsDewatering;

    /// <summary>Energy has run out.</summary>
    public bool IsFatigue => supplies.IsFatigue;

    /// <summary>Water was low at some time in this raid.</summary>
    public bool NotWater => supplies.NotWater;

    /// <summary>Energy was low at some time in this raid.</summary>
    public bool NotEnergy => supplies.NotEnergy;

    // A meal pauses the drain; what it gives comes whole when it is eaten, as in the lobby.
    private static bool IsEating => PlacedObject.UsedItemBox?.Definition is Lut { CategoryObject: CategoriesObject.FOOD };

    private void StartBleeding()
    {
        // A new wound joins the running routine, which asks every part on each tick; a second
        // routine would double the damage.
        if (bleeding is not { IsRunning: true }) bleeding = Run(DamageBleeding());
    }

    private IEnumerator<Wait> DamageBleeding()
    {
        for (bool isFirst = true; IsBleeding && IsInPlay; isFirst = false)
        {
            // The first tick comes at once with the wound, so the skill is trained only from the
            // second on.
            if (!isFirst) Train(SkillKeys.ActiveBleeding);
            foreach (var part in BodyState.Parts)
                if (Has(BleedingOf(part))) Hurt(part, Setting.StandartDamageBleeding);
            // Death by bleeding is put down to whoever hit last.
            CheckDead(killer);
            UpdateInfoHealth();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private IEnumerator<Wait> DrainSupplies()
    {
        yield return Wait.Until(() => HasBegun);
        while (IsInPlay && Body.Writer == this)
        {
            ChangeWater();
            ChangeEnergy();
            // Water of 1 with a loss of 1 reaches 0 without harm; the next tick would fall below
            // 0, and damage begins.
            if (IsDewatering) Waste(Setting.StandartDamageDewatering, KillerCodes.Dehydration);
            if (IsFatigue) Waste(Setting.StandartDamageFatigue, KillerCodes.Exhaustion);
            characterUI?.UpdateInfoDebuff();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void ChangeWater()
    {
        float loss = Setting.StandartDebuffWater * SkillFactor(SkillKeys.DebuffWater);
        // With a change of 0 the sum cannot fall below 0, so a meal also suspends the damage of
        // having run out.
        float change = IsEating ? 0 : -loss;
        Body.SetWater(MathF.Min(supplies.DrainWater(Water, change), lobbyInventory.MaxWater));
        lobbyInventory.UpdateInfoWater(Body.Water, isUp: change > 0);
    }

    private void ChangeEnergy()
    {
        float loss = Setting.StandartDebuffEnergy * SkillFactor(SkillKeys.DebuffEnergy);
        float change = IsEating ? 0 : -loss;
        Body.SetEnergy(MathF.Min(supplies.DrainEnergy(Energy, change), lobbyInventory.MaxEnergy));
        lobbyInventory.UpdateInfoEnergy(Body.Energy, isUp: change > 0);
    }

    private void Waste(float damage, int killerCode)
    {
        // Thirst may have killed earlier in the same tick, and then exhaustion must not act on the
        // body.
        if (!IsInPlay) return;
        foreach (var part in BodyState.Parts) Hurt(part, damage);
        // The code goes only into KilledBy; killer keeps the last shooter, whom Dead can still
        // credit.
        CheckDead(killerCode);
        UpdateInfoHealth();
    }
}
