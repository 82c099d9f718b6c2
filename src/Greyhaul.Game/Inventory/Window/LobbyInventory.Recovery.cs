/*
 * StartRecovery claims the body for this window and starts two routines, one for health and one
 * for water and energy. Each adds a step every real second and ends when its values are full or
 * the body has another writer. StopRecovery stops both and hands the body back.
 */
namespace Greyhaul.Game.Inventory;

// Between raids the window drives the body: it comes back a little every second.
public sealed partial class LobbyInventory
{
    private const float RecoverySeconds = 1;

    private Routine? tickRecoveryHealth, tickRecoveryWaterAndEnergy;

    private bool DrivesBody => Body.Writer == this;

    private void StartRecovery()
    {
        // Without this, a second call would leave the old routines running and double the pace. It
        // must precede TakeOver, since it also gives the body up.
        StopRecovery();
        Body.TakeOver(this);
        Body.ReviveDestroyedParts();
        tickRecoveryHealth = Run(TickRecoveryHealth());
        tickRecoveryWaterAndEnergy = Run(TickRecoveryWaterAndEnergy());
    }

    private void StopRecovery()
    {
        tickRecoveryHealth?.Stop();
        tickRecoveryWaterAndEnergy?.Stop();
        Body.HandBack(this);
    }

    private IEnumerator<Wait> TickRecoveryHealth()
    {
        UpdateInfoHealth();
        while (DrivesBody && BodyState.Parts.Any(part => Body.ExactHealthOf(part) < Body.MaximumOf(part)))
        {
            foreach (var part in BodyState.Parts)
                Body.SetHealth(part, Math.Clamp(Body.ExactHealthOf(part) + Setting.StandartRecoveryHealth, 0, Body.MaximumOf(part)));
            UpdateInfoHealth();
            yield return Wait.RealSeconds(RecoverySeconds);
        }
    }

    private IEnumerator<Wait> TickRecoveryWaterAndEnergy()
    {
        Body.DropSupplyFractions();
        ShowSuppliesRising();
        // The maxima are read anew each round, so a bonus that arrives meanwhile raises the goal,
        // but a finished loop does not start again.
        while (DrivesBody && (Body.ExactWater < MaxWater || Body.ExactEnergy < MaxEnergy))
        {
            // Never lowered: at the first step the skills that raise the maxima are not read yet.
            if (Body.ExactWater < MaxWater) Body.SetWater(MathF.Min(Body.ExactWater + Setting.StandartRecoveryWater, MaxWater));
            if (Body.ExactEnergy < MaxEnergy)
                Body.SetEnergy(MathF.Min(Body.ExactEnergy + Setting.StandartRecoveryEnergy, MaxEnergy));
            ShowSuppliesRising();
            yield return Wait.RealSeconds(RecoverySeconds);
        }
    }

    private void ShowSuppliesRising()
    {
        UpdateInfoWater(Body.ExactWater, isUp: true);
        UpdateInfoEnergy(Body.ExactEnergy, isUp: true);
    }
}
