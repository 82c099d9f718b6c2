namespace Greyhaul.Game.Raid;

/// <summary>
/// What the interact button acts on. Of two things in reach the nearer counts, the newer on a tie; the one opened last
/// counts as a reach farther away, so that of two in reach, such as a body fallen on a crate, the key reaches both in turn.
/// </summary>
internal sealed class InteractionChoice
{
    public Interactable? Offered { get; private set; }

    /// <summary>The thing that the interact button opened last.</summary>
    public Interactable? LastOpened { get; set; }

    public void Forget() => Offered = null;

    /// <summary>Offers a thing, or none; the present one goes when it is out of reach.</summary>
    public void Offer(Interactable? thing, Vector2 feet, float reach, Func<Interactable, bool> canReach)
    {
        if (Offered is { } present && !canReach(present)) Offered = null;
        if (thing is not null && canReach(thing) && (Offered is null || Distance(thing) <= Distance(Offered))) Offered = thing;

        float Distance(Interactable other) => Vector2.Distance(feet, other.Node.Position) + (other == LastOpened ? reach : 0);
    }
}
