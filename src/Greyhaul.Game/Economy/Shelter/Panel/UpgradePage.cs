using Greyhaul.Game.Core;

namespace Greyhaul.Game.Economy;

/// <summary>A module's general tab: it starts an upgrade, counts it down and completes it.</summary>
public sealed partial class UpgradePage : Widget
{
    public const string Start = "Bunker.Start", Complete = "Bunker.Complete", NoServerTime = "Bunker.NoServerTime";

    /// <summary>Keeps a double click on the complete button from paying for the next level.</summary>
    private const float StartDelay = 0.25f;

    private ModuleUpgrade? shown;

    /// <summary>The countdown or the start button's delay, always of the module shown last.</summary>
    private Routine? running;

    private bool isAskingTime;

    public event Action<Module>? Completed;

    public void UpdateInfoUpgradeModule(ModuleUpgrade upgrade)
    {
        shown = upgrade;
        upgrade.NoteShown();
        running?.Stop();
        Fill(upgrade);
        if (upgrade.State == UpgradeState.Idle) running = Run(SetupPriceButton(upgrade));
        else if (upgrade.State == UpgradeState.Counting) running = StartCountTimer(upgrade);
        else ShowRest(upgrade, TimeSpan.Zero);
    }

    private IEnumerator<Wait> SetupPriceButton(ModuleUpgrade upgrade)
    {
        buttonStartUpgrade.SetEnabled(false);
        yield return Wait.Seconds(StartDelay);
        buttonStartUpgrade.SetEnabled(upgrade.CanStart && !isAskingTime);
    }

    // The time comes first: without it there would be a payment and no countdown.
    private void OnStartUpgrade()
    {
        if (isAskingTime || shown is not { CanStart: true } upgrade) return;
        isAskingTime = true;
        buttonStartUpgrade.SetEnabled(false);
        ServerTime.Request(this, time =>
        {
            isAskingTime = false;
            if (time is not { } now) Goods.Refuse(NoServerTime);
            else if (upgrade.TryStart(now)) SoundManager.PlaySoundUI(Sounds.Buy);
            UpdateInfoUpgradeModule(shown);
        });
    }

    private Routine StartCountTimer(ModuleUpgrade upgrade)
    {
        var whole = upgrade.Duration;
        (timeCount.Text, progress.FillAmount) = ($"{(int)whole.TotalHours}:{whole.Minutes}:{whole.Seconds}", 0);
        return ServerCountdown.Start(this, upgrade.EndsAt!.Value,
            tick: rest => ShowRest(upgrade, rest),
            over: () =>
            {
                upgrade.EndCountdown();
                Fill(upgrade);
            });
    }

    private void ShowRest(ModuleUpgrade upgrade, TimeSpan rest)
    {
        timeCount.Text = ServerCountdown.Text(rest);
        progress.FillAmount = rest < upgrade.Duration ? 1 - (float)(rest / upgrade.Duration) : 0;
    }

    private void UpdateModuleOnButton()
    {
        Log.Info(nameof(UpdateModuleOnButton));
        if (shown?.TryComplete() != true) return;
        SoundManager.PlaySoundUI(Sounds.Reward);
        Completed?.Invoke(shown.Module);
    }
}
