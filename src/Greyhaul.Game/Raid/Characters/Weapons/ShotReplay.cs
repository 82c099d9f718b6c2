namespace Greyhaul.Game.Raid;

/// <summary>
/// The shots of another client's character, waiting to be shown on its copy. Calls arrive in batches. A copy spaces the
/// shots out again, a little faster than the gun so that none piles up; after a stall, what lies beyond a short wait flies at
/// once and without the kick: each was fired, and its hit counts.
/// </summary>
internal sealed class ShotReplay
{
    /// <summary>The spaced shots go at this factor on the gun's rate of fire; any beyond the most spaced fly at once.</summary>
    public const float Haste = 1.5f;

    /// <inheritdoc cref="Haste"/>
    public const int MostSpaced = 3;

    // A copy is shown a moment behind its owner, but never this far from the owner's muzzle; and no more wait than any gun
    // fires in the longest stall that keeps a player in the room.
    private const float FarthestMuzzle = 6, MostWaiting = 400;

    // None stands for a shot from the copy's own barrel, as a bot's are sent.
    private readonly Queue<Shot?> waiting = new();

    /// <summary>Takes a shot that the owner says was fired: aimed by a player near the copy, or a bot's.</summary>
    /// <returns>Whether the character could have fired it.</returns>
    public bool Accept(Shot? shot, bool isBot, Vector2 position)
    {
        bool isSound = shot is { } aimed ? !isBot && Vector2.Distance(aimed.Muzzle, position) < FarthestMuzzle : isBot;
        if (!isSound || waiting.Count >= MostWaiting) return false;
        waiting.Enqueue(shot);
        return true;
    }

    /// <summary>The oldest shot while more than <paramref name="kept"/> wait.</summary>
    public bool TryTakeBeyond(int kept, out Shot? shot)
    {
        shot = null;
        return waiting.Count > kept && waiting.TryDequeue(out shot);
    }

    public bool TryTakeNext(out Shot? shot) => waiting.TryDequeue(out shot);
}
