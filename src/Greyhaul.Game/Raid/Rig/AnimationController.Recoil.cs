using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// What a shot does to the gun. The recoil is also the clock of the rate of fire.
public sealed partial class AnimationController
{
    private const float KickDegrees = 50;

    /// <summary>A shot carries across half a map, so a fight is heard well before it is seen; a silencer keeps it near.</summary>
    private const float GunfireRange = 60, SilencedGunfireRange = 20;

    /// <summary>A shot this soon after the last recoil keeps the beat, so the rate does not depend on the frame rate.</summary>
    private const float LatestOnBeat = 0.04f;

    private ParticleSystem? fireBarell;
    private AudioSource? GunAudioSource;
    private double recoilEnd = double.MinValue;
    private float recoilSeconds;
    private Vector2 recoilPush;

    public bool IsRecoiling => Clock.RealNow < recoilEnd;

    /// <summary>Plays a shot: the push, the kick of a player's aim, the flash, the case and the sound.</summary>
    /// <param name="speedFire">Shots a minute.</param>
    internal void RecoilGun(float forceX, float forceY, float speedFire)
    {
        if (ActiveGunConnect is not { } gun) return;
        recoilSeconds = 60 / speedFire;
        recoilEnd = (Clock.RealNow - recoilEnd < LatestOnBeat ? recoilEnd : Clock.RealNow) + recoilSeconds;
        recoilPush = -Angles.Direction(gun.Node.Rotation) * forceX;
        characterManager.characterControll?.OffsetDirection(forceY * (gun.IsMirrored ? -KickDegrees : KickDegrees));

        fireBarell?.Play();
        var spent = CombatEffects.Current.TakeCase(gun.SleeveTarget.Position, Direction);
        spent.Activate(gun.IsMirrored, up: Direction is > 45 and < 135);
        PlaySoundFireGun(HeldGun!);
    }

    private void PlaySoundFireGun(Gun gun)
    {
        bool isSilenced = gun.InUse(TypeModificationsGuns.MuzzleDevice) is { IsSilencer: true };
        GunAudioSource ??= SoundManager.AddSource(Node);
        GunAudioSource.PlayVaried(
            isSilenced ? gun.ClipFireSilencer : gun.ClipFire, isSilenced ? SilencedGunfireRange : GunfireRange);
    }

    // Half the time back and half forward. Most of the way back is made at once, or a slow gun would only lean.
    private Vector2 RecoilOffset()
    {
        if (!IsRecoiling) return Vector2.Zero;
        float halvesLeft = 2 * (float)(recoilEnd - Clock.RealNow) / recoilSeconds;
        return recoilPush * (halvesLeft > 1 ? 1 - MathF.Pow(halvesLeft - 1, 8) : halvesLeft);
    }
}
