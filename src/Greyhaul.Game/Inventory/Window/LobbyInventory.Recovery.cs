namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private const float RecoverySeconds = 1;

    private Routine? tickRecoveryHealth, tickRecoveryWaterAndEnergy;

    private void StartRecovery()
    {
        StopRecovery();
        Body.ReviveDestroyedParts();
        tickRecoveryHealth = Run(TickRecoveryHealth());
        tickRecoveryWaterAndEnergy = Run(TickRecoveryWaterAndEnergy());
    }

    private void StopRecovery()
    {
        tickRecoveryHealth?.Stop();
        tickRecoveryWaterAndEnergy?.Stop();
    }

    private IEnumerator<Wait> TickRecoveryHealth()
    {
        UpdateInfoHealth();
        while (BodyState.Parts.Any(part => GetHealth(part) < Body.MaximumOf(part)))
        {
            foreach (var part in BodyState.Parts) Recover(part);
            UpdateInfoHealth();
            yield return Wait.RealSeconds(RecoverySeconds);
        }
    }

    private void Recover(BodyPart part)
    {
        ref float value = ref health[(int)part];
        // Medicine and treatment write to the table alone.
        if ((int)value != GetHealth(part)) value = GetHealth(part);
        value = Math.Clamp(value + Setting.StandartRecoveryHealth, 0, Body.MaximumOf(part));
        if ((int)value != GetHealth(part)) Body.SetHealth(part, (int)value);
    }

    private IEnumerator<Wait> TickRecoveryWaterAndEnergy()
    {
        (water, energy) = (GetWater(), GetEnergy());
        ShowSuppliesRising();
        while (water < MaxWater || energy < MaxEnergy)
        {
            // Never lowered: at the first step the skills that raise the maxima are not read yet.
            if (water < MaxWater) SetWater(MathF.Min(water + Setting.StandartRecoveryWater, MaxWater));
            if (energy < MaxEnergy) SetEnergy(MathF.Min(energy + Setting.StandartRecoveryEnergy, MaxEnergy));
            ShowSuppliesRising();
            yield return Wait.RealSeconds(RecoverySeconds);
        }
    }

    private void ShowSuppliesRising()
    {
        UpdateInfoWater(water, isUp: true);
        UpdateInfoEnergy(energy, isUp: true);
    }
}
