using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// A dead box is shared, so the master makes every change to it: of two players who take one item, the later is refused.
public sealed partial class LutBox
{
    private static readonly NetCall<string, string> ChangePackCall = new(nameof(ChangePackRPC), From.Anyone);
    private static readonly NetCall<int, string, string> RefusePackCall = new(nameof(RefusePackRPC), From.Master);

    /// <summary>A dead box's loadout string as the master last sent it.</summary>
    public string PackText { get; private set; } = "";

    /// <summary>Asks the master to change the loadout's keys from what they were to what they are now.</summary>
    public void UpdatePack(string before, string after) => View.Call(ChangePackCall, Target.All, before, after);

    /// <summary>Forgets what the looting window changed in <see cref="PackCharacter"/>, and reads the master's again.</summary>
    internal void Restore() => updatePack(PackText);

    private void ChangePackRPC(string before, string after)
    {
        if (!Network.IsMaster || !IsDeadBody || Network.Sender is not { } looter) return;
        try
        {
            if (LoadoutEdit.Apply(PackText, before, after) is not { } changed)
                View.Call(RefusePackCall, Target.All, looter.Number, before, after);
            else if (changed != PackText && PackCharacter.Parse(changed) is not null)
                View.Call(UpdatePackCall, Target.AllBuffered, changed);
        }
        catch (FormatException mistake)
        {
            Log.Warning($"A peer sent a bad change of a dead box. {mistake.Message}");
        }
    }

    private void RefusePackRPC(int looter, string before, string after)
    {
        if (looter == Network.Room?.LocalNumber) LobbyInventory.instance?.LootingWindow.Undo(this, before, after);
    }
}
