/*
 * Ends the own avatar's raid and turns it into a stored result. The countdown routine reports the
 * exit to the missions and calls Output, unless the character has gone out of play meanwhile.
 * Output builds the result from the tallies, records it in the profile and only then leaves the
 * room; once isOutput is set it does nothing.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// The result of the own avatar's raid, at an exit or at death.
public sealed partial class CharacterManager
{
    private Routine? countdown;

    public void StartCountdown(float time, int index)
    {
        characterUI?.CountdownPanel.Group.CustomValue(1, false, false);
        countdown = Run(Countdown(time, index));
    }

    public void StopCountdown()
    {
        characterUI?.CountdownPanel.SetShown(false);
        countdown?.Stop();
    }

    /// <summary>Builds the result, writes it into the profile and leaves the room.</summary>
    public void Output()
    {
        if (!IsOwnAvatar || isOutput) return;
        View.Call(CharacterCalls.HideCharacter, Target.All);
        characterControll!.cameraCharacter?.Detach();
        characterControll.InputActive = false;
        // The dead have lost what was in their hands already.
        if (!IsDead) lobbyInventory.StopUseLoot();
        lobbyInventory.Close();

        InfoRaid result = new(StatusText(), !IsDead, [.. DeadsInfo], DamageCaused, CountFoundObjects, CountMedicalCare);
        InfoRaid.active = result;
        Database.instance.AsOneSave(() => Record(result));
        Prefs.SetInt(RaidKeys.Mine(RaidKeys.AddExperience), result.addExperience);
        Leave(lossAllLoot: IsDead);
    }

    private IEnumerator<Wait> Countdown(float time, int indexOutput)
    {
        // Elapsed time comes from the real clock, not from counted frames. A time of 10 ends the
        // wait at 9.9 seconds; a time of 5 ends it at 4.95, with the label still near 5.05.
        for (double start = Clock.RealNow, spent = 0; !ExitCountdown.IsOver(spent, time); spent = Clock.RealNow - start)
        {
            characterUI?.CountdownText.Text = ExitCountdown.Text(spent);
            yield return Wait.EndOfFrame;
        }
        if (!IsInPlay) yield break;
        MissionsManager.EventTask(MissionEvents.ExitOut(World.Scenes.Active.Name, indexOutput));
        Output();
    }

    private void Record(InfoRaid result)
    {
        var database = Database.instance;
        // Runs for the dead too. One tick with low energy in the raid swaps the saving skill for
        // endurance, while low water just forfeits its skill.
        Train(NotEnergy ? SkillKeys.Endurance3 : SkillKeys.EnergySave);
        if (!NotWater) Train(SkillKeys.WaterSave);
        if (result.IsOut)
        {
            if (result.countKills == 0) MissionsManager.EventTask(MissionEvents.OutputNoKill);
            Wallet.Change(Price.Premium(1));
            database.ChangeValue(TypeValues.WINS, 1);
        }
        database.ChangeValue(TypeValues.KILLS, result.countKills);
        database.SaveAll();
    }

    private string StatusText()
    {
        if (!IsDead) return InfoRaid.AliveText();
        // KilledBy is text, so the killer is looked up by name; a bot, or a cause such as -666
        // that matches no player, gives rank 0.
        int rank = World.All<CharacterManager>()
            .FirstOrDefault(other => other is { IsBot: false } && other.NickName == KilledBy)?.RankIndex ?? 0;
        return InfoRaid.DeathText(KilledBy, rank);
    }
}
