/*
 * Decides when the player's avatar asks for a shot, from a held trigger or from what the control
 * mode watches. PullTrigger runs in each steerable frame, after the input is read, and calls
 * Gunshot, which leaves it to the character whether the gun fires.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

// What asks for a shot.
public sealed partial class CharacterController
{
    /// <summary>How near an enemy must be for the gun to fire by itself.</summary>
    public const float fire_distance = 10;

    private const float AutoFireRay = 10, FiringPush = 0.85f;

    private readonly List<RaycastHit> inLineOfFire = [];

    /// <summary>Asks for a shot; it may be called in every frame.</summary>
    public void Gunshot()
    {
        if (IsSteerable) characterManager.Gunshot();
    }

    internal void ClickIfEmpty()
    {
        if (characterManager is { IsBusy: false, ActiveGun: { } gun } && !gun.CheckBulletInMagazine())
            SoundManager.PlaySound(gun.ClipEmptyBullets);
    }

    private void PullTrigger(CharacterUI hud)
    {
        // The first mode looks for a target in every second frame only, and not while a room waits
        // to start. In the last, the stick must pass 0.85, which the pointer's push of 0.6 cannot.
        bool isModeFiring = CurrentTypeControll switch
        {
            TypeContoll.First => Clock.Frame % 2 == 0 && characterManager.roomMager is not { IsStart: false } && IsEnemyInSights(),
            TypeContoll.Second => hud.ButtonFire.isDown,
            _ => hud.RotateJoystick.Direction.Length() > FiringPush,
        };
        if (isTriggerHeld || isModeFiring) Gunshot();
    }

    private bool IsEnemyInSights()
    {
        if (AnimController.GunObject is not { } gun || !IsAnybodyNear(gun.Position)) return false;
        // The ray starts at the holder, so the muzzle's reach is added to leave 10 units beyond
        // the muzzle.
        var (along, length) = (Angles.Direction(gun.Rotation), AnimController.MuzzleReach + AutoFireRay);
        foreach (var hit in Physics.Current.RaycastAll(AnimController.Holder, along, length, inLineOfFire))
        {
            if (hit.Collider.Tag == Tags.Wall) return false;
            // Solid colliders and the avatar's own are passed over, and the search goes on behind
            // them.
            if (hit.Collider is { IsTrigger: true, Tag: Tags.Character or Tags.Bot } && hit.Collider.Node != Node) return true;
        }
        return false;
    }

    private bool IsAnybodyNear(Vector2 gun)
    {
        foreach (var other in World.All<CharacterManager>())
            if (other != characterManager && other.IsInPlay && Vector2.Distance(other.Node.Position, gun) < fire_distance)
                return true;
        return false;
    }
}
