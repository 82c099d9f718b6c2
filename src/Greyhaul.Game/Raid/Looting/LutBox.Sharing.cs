using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// A dead box is shared, so the master makes every change to it: of two players who take one item, the later is refused.
// A change names the master it is asked of and is answered by that master alone, so one that a leaving master took with it
// is known to be unanswered and is asked of the next master; it is never made twice, nor left neither made nor refused.
public sealed partial class LutBox
{
    private static readonly NetCall<int, string, string> ChangePackCall = new(nameof(ChangePackRPC), From.Anyone);
    private static readonly NetCall<int, string, string, bool> AnswerPackCall = new(nameof(AnswerPackRPC), From.Master);

    /// <summary>This client's changes that no master has answered yet, with the master each was asked of.</summary>
    private readonly List<(int Master, string Before, string After)> unanswered = [];

    /// <summary>A dead box's loadout string as the master last sent it.</summary>
    public string PackText { get; private set; } = "";

    /// <summary>Asks the master to change the loadout's keys from what they were to what they are now.</summary>
    public void UpdatePack(string before, string after)
    {
        if (Network.Room is not { } room) return;
        unanswered.Add((room.MasterNumber, before, after));
        Ask(room.MasterNumber, before, after);
    }

    /// <summary>Forgets what the looting window changed in <see cref="PackCharacter"/>, and reads the master's again.</summary>
    internal void Restore() => updatePack(PackText);

    private void Ask(int master, string before, string after) => View.Call(ChangePackCall, Target.All, master, before, after);

    private void AskNewMaster()
    {
        if (Network.Room is not { } room) return;
        for (int i = 0; i < unanswered.Count; i++)
        {
            if (unanswered[i].Master == room.MasterNumber) continue;
            unanswered[i] = unanswered[i] with { Master = room.MasterNumber };
            Ask(room.MasterNumber, unanswered[i].Before, unanswered[i].After);
        }
    }

    private void ChangePackRPC(int master, string before, string after)
    {
        if (!Network.IsMaster || master != Network.Room?.LocalNumber || !IsDeadBody || Network.Sender is not { } looter) return;
        try
        {
            string? changed = LoadoutEdit.Apply(PackText, before, after);
            if (changed is not null && changed != PackText && PackCharacter.Parse(changed) is not null)
                View.Call(UpdatePackCall, Target.AllBuffered, changed);
            View.Call(AnswerPackCall, Target.All, looter.Number, before, after, changed is not null);
        }
        catch (FormatException mistake)
        {
            Log.Warning($"A peer sent a bad change of a dead box. {mistake.Message}");
        }
    }

    private void AnswerPackRPC(int looter, string before, string after, bool isMade)
    {
        if (looter != Network.Room?.LocalNumber) return;
        int index = unanswered.FindIndex(change => change.Before == before && change.After == after);
        if (index >= 0) unanswered.RemoveAt(index);
        if (!isMade) Require<LobbyInventory>().LootingWindow.Undo(this, before, after);
    }
}
