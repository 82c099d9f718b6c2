using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

// The master hands out every ground item, so that of two players who reach for it at once only one gets it.
public sealed partial class LutPack
{
    private static readonly NetCall PickUpCall = new(nameof(PickUpRPC), From.Anyone);
    private static readonly NetCall<int> GiveCall = new(nameof(GiveRPC), From.Master);

    private bool isGiven;

    /// <summary>Asks the master for the item. It comes with the answer, or vanishes if somebody was quicker.</summary>
    public void Take() => View.Call(PickUpCall, Target.All);

    private void PickUpRPC()
    {
        if (!Network.IsMaster || isGiven || ActiveLoot is null || Network.Sender is not { } taker) return;
        isGiven = true;
        View.Call(GiveCall, Target.All, taker.Number);
        DestroyAll();
    }

    private void GiveRPC(int playerNumber)
    {
        if (playerNumber == Network.Room?.LocalNumber && ActiveLoot is { } item) CharacterManager.Own?.PickUp(this, item);
    }
}
