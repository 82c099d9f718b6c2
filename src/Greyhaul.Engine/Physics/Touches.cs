/*
 * Compares the pairs of colliders touching after this step with those of the last report, and
 * turns the difference into enter, stay and exit calls.
 */
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Greyhaul.Engine;

/// <summary>Tells colliders who came, stayed and left. It runs after the step, so handlers may change anything.</summary>
internal sealed class Touches
{
    private HashSet<Pair> before = [], now = [];

    public void Report(AetherWorld simulation)
    {
        (before, now) = (now, before);
        // After the swap this set still holds the pairs of two reports ago.
        now.Clear();
        var head = simulation.ContactList;
        // The lower id goes first, so colliders 7 and 3 give one pair (3, 7), whichever way round
        // a contact names them.
        for (var contact = head.Next; contact != head; contact = contact.Next)
            if (contact is { IsTouching: true, FixtureA.Tag: Collider a, FixtureB.Tag: Collider b })
                now.Add(a.Id < b.Id ? new(a, b) : new(b, a));

        // Exits are told before any stay or enter.
        foreach (var pair in before)
            if (!now.Contains(pair)) pair.Tell(static (one, other) => one.Exit(other));
        foreach (var pair in now)
            pair.Tell(before.Contains(pair) ? static (one, other) => one.Stay(other) : static (one, other) => one.Enter(other));
    }

    private readonly record struct Pair(Collider A, Collider B)
    {
        public void Tell(Action<Collider, Collider> news)
        {
            news(A, B);
            news(B, A);
        }
    }
}
