using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// What wears a character down second by second: bleeding, thirst and hunger.
public sealed partial class CharacterManager
{
    private const float TickSeconds = 1, LowSupply = 40;

    private Routine? bleeding;

    public float Water { get; private set; }
    public float Energy { get; private set; }

    /// <summary>Water has run out.</summary>
    public bool IsDewatering { get; private set; }

    /// <summary>Energy has run out.</summary>
    public bool IsFatigue { get; private set; }

    /// <summary>Water was low at some time in this raid.</summary>
    public bool NotWater { get; private set; }

    /// <summary>Energy was low at some time in this raid.</summary>
    public bool NotEnergy { get; private set; }

    // A meal pauses the drain; what it gives comes whole when it is eaten, as in the lobby.
    private static bool IsEating => PlacedObject.UsedItemBox?.Definition is Lut { CategoryObject: CategoriesObject.FOOD };

    private void StartBleeding()
    {
        if (bleeding is not { IsRunning: true }) bleeding = Run(DamageBleeding());
    }

    private IEnumerator<Wait> DamageBleeding()
    {
        for (bool isFirst = true; IsBleeding && IsInPlay; isFirst = false)
        {
            if (!isFirst) Train(SkillKeys.ActiveBleeding);
            foreach (var part in BodyState.Parts)
                if (Has(BleedingOf(part))) Hurt(part, Setting.StandartDamageBleeding);
            CheckDead(killer);
            UpdateInfoHealth();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private IEnumerator<Wait> DrainSupplies()
    {
        yield return Wait.Until(() => HasBegun);
        while (IsInPlay)
        {
            ChangeWater();
            ChangeEnergy();
            if (IsDewatering) Waste(Setting.StandartDamageDewatering, KillerCodes.Dehydration);
            if (IsFatigue) Waste(Setting.StandartDamageFatigue, KillerCodes.Exhaustion);
            characterUI?.UpdateInfoDebuff();
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void ChangeWater()
    {
        float loss = Setting.StandartDebuffWater * SkillFactor(SkillKeys.DebuffWater);
        float change = IsEating ? 0 : -loss;
        (Water, bool wasLow, IsDewatering) = Drain(Water, lobbyInventory.GetWater(), change);
        NotWater |= wasLow;
        lobbyInventory.ChangeWater((int)Water);
        lobbyInventory.UpdateInfoWater(lobbyInventory.GetWater(), isUp: change > 0);
    }

    private void ChangeEnergy()
    {
        float loss = Setting.StandartDebuffEnergy * SkillFactor(SkillKeys.DebuffEnergy);
        float change = IsEating ? 0 : -loss;
        (Energy, bool wasLow, IsFatigue) = Drain(Energy, lobbyInventory.GetEnergy(), change);
        NotEnergy |= wasLow;
        lobbyInventory.ChangeEnergy((int)Energy);
        lobbyInventory.UpdateInfoEnergy(lobbyInventory.GetEnergy(), isUp: change > 0);
    }

    /// <summary>One tick of a supply. A stored value that differs was changed by a meal, and takes over.</summary>
    private static (float Left, bool WasLow, bool HasRunOut) Drain(float current, int stored, float change)
    {
        float before = stored == (int)current ? current : stored;
        return (MathF.Max(before + change, 0), before < LowSupply, before + change < 0);
    }

    private void Waste(float damage, int killerCode)
    {
        if (!IsInPlay) return;
        foreach (var part in BodyState.Parts) Hurt(part, damage);
        CheckDead(killerCode);
        UpdateInfoHealth();
    }
}
