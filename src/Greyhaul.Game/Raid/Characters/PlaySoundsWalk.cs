/*
 * Plays a character's footsteps and, on the own avatar alone, trains skills from walking, load and
 * fractures. Update paces the steps by the clock on each character, and picks how far they carry
 * by whose they are. Start launches Cheker there, which hands the inventory's burden to Train
 * every few seconds until the character leaves play or the inventory is gone.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

/// <summary>A character's footsteps, and the skills that the own avatar trains by walking.</summary>
public sealed class PlaySoundsWalk(CharacterManager character) : Component
{
    private const float StepSeconds = 0.35f, OwnRange = 5, OthersRange = 10, RangePerHeadset = 1.6f, FarthestHeard = 25;
    private const float CheckSeconds = 5, SpeedPerLesson = 100;
    private const int StepSounds = 4;

    private AudioClip[] Walks = [];
    private AudioSource source = null!;
    private double nextStep;
    private float summedSpeed;

    /// <summary>What carrying a load trains: the nearer it is to the limit, the more.</summary>
    public static string? ForceKey(Burden burden) => burden.Weight <= burden.Limit ? null
        : ((burden.OverLimit - burden.Weight) / 10) switch
        {
            <= 0.25f => null,
            <= 0.5f => SkillKeys.Force3,
            <= 0.9f => SkillKeys.Force2,
            _ => SkillKeys.Force1,
        };

    protected override void Start()
    {
        Walks = [.. Enumerable.Range(1, StepSounds).Select(number => Assets.Sound($"step_{number}"))];
        source = SoundManager.AddSource(Node);
        if (character.IsOwnAvatar) Run(Cheker());
    }

    protected override void Update()
    {
        if (!character.IsWalking || Clock.Now < nextStep) return;
        // The wait is set before the distance test, so a character too far off is measured once a
        // step, not in every frame.
        nextStep = Clock.Now + StepSeconds;
        if (CharacterManager.Own is not { } own || Vector2.Distance(own.Node.Position, Node.Position) >= FarthestHeard) return;
        // With a headset of range 5, another character's steps carry 10 + 1.6 * 5 = 18.
        float range = own == character ? OwnRange : OthersRange + RangePerHeadset * (own.Headset?.RangeOfAction ?? 0);
        source.PlayVaried(World.Random.Pick(Walks), range);
    }

    private IEnumerator<Wait> Cheker()
    {
        while (character.IsInPlay && LobbyInventory.instance is { } inventory)
        {
            Train(inventory.Burden, SkillsManager.Instance);
            yield return Wait.Seconds(CheckSeconds);
        }
    }

    private void Train(Burden burden, SkillsManager skills)
    {
        if (ForceKey(burden) is { } force) skills.UpSkills(force);
        // Speed is sampled once a check and summed: at 4.6, the 22nd walking check brings 101.2
        // and so a lesson. Standing still adds nothing but keeps the sum.
        if (character.IsWalking && (summedSpeed += character.Velocity.Length()) > SpeedPerLesson)
        {
            summedSpeed = 0;
            bool isLaden = burden.Weight > burden.Limit + 3 && burden.Weight < burden.OverLimit - 2;
            skills.UpSkills(isLaden ? SkillKeys.Endurance2 : SkillKeys.Endurance1);
        }
        // A fracture trains at each check, walking or not.
        if (character.FractureBody || character.FractureLegs) skills.UpSkills(SkillKeys.ActiveFracture);
    }
}
