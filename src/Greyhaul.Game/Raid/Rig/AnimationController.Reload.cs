/*
 * Plays a reload as a chain of timed poses and refills the gun on the way. Reload scales the time
 * by the owner's skill and starts ReloadSteps, which reaches out, hands over to SwapMagazine or
 * LoadCartridges, and reaches back. The same steps run on copies of other players' characters, but
 * only the owner's client changes the ammunition, through Refill. IsReload spans the whole chain
 * and keeps a second one from starting.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// A reload: the fore hand goes to the magazine or the loading port, works there, and comes back.
public sealed partial class AnimationController
{
    private const float ReachShare = 0.15f, WorkShare = 0.7f, MagazinePull = 0.3f;
    private const float FallSeconds = 0.5f, FallDepth = 0.45f, FallDegrees = 25, ReloadSoundRange = 10;
    private static readonly Vector2 HandOnMagazine = new(0.2f, -0.4f), HandOnPort = new(0, -0.3f);

    public bool IsReload { get; private set; }

    /// <summary>Starts a reload of so many seconds, before the owner's skill, unless one is running.</summary>
    public void Reload(float time)
    {
        if (IsReload || HeldGun is not { } gun) return;
        time *= OwnersSkill(SkillKeys.ReloadTime(gun.TypeGun));
        // The timer on the HUD runs beside the steps and gets the same scaled time, so both end
        // together.
        if (characterManager.IsOwnAvatar) Run(UseTimer(time));
        Run(ReloadSteps(gun, new(ActiveGunConnect!, gun.UseModMagazine ? HandOnMagazine : HandOnPort), time));
    }

    private IEnumerator<Wait> ReloadSteps(Gun gun, ReloadPose pose, float time)
    {
        IsReload = true;
        // The reach counts twice, so the shares add up to 1: a reload of 2 seconds reaches for
        // 0.3, works for 1.4 and returns for 0.3.
        float reach = time * ReachShare, work = time * WorkShare;
        yield return Play(reach, share => pose.Set(share, 0));
        yield return Run(gun.UseModMagazine ? SwapMagazine(gun, pose, work) : LoadCartridges(gun, pose, work));
        yield return Play(reach, share => pose.Set(1 - share, 0));
        // Both flags fall only here, after the hand is back, and not when the ammunition is
        // refilled.
        IsReload = characterManager.isForceReload = false;
    }

    private IEnumerator<Wait> SwapMagazine(Gun gun, ReloadPose pose, float seconds)
    {
        PlayHandling(gun.ClipClipOut);
        yield return Play(seconds / 2, share => pose.Set(1, share * MagazinePull));
        // The falling magazine copies the sprite on the gun, so it is made before the redraw. The
        // redraw follows the refill.
        DownMagazine();
        Refill();
        ActiveGunConnect?.RedrawMagazine();
        PlayHandling(gun.ClipClipIn);
        yield return Play(seconds / 2, share => pose.Set(1, (1 - share) * MagazinePull));
        PlayHandling(gun.ClipBoltPull);
    }

    private IEnumerator<Wait> LoadCartridges(Gun gun, ReloadPose pose, float seconds)
    {
        // A copy counts no cartridges; it goes by the time.
        int missing = characterManager.View.IsMine ? gun.MaxAmmunition - gun.Ammunition : (int)MathF.Ceiling(seconds * 2);
        // With 6 missing and 2.1 seconds of work, each cartridge takes 0.35; a copy plays 5 in
        // that time. A full gun skips the loop, and with it the division by 0.
        for (int i = 0; i < missing; i++)
        {
            PlayHandling(gun.ClipClipIn);
            yield return Play(seconds / missing, share => pose.Set(1, Motion.PingPong(share, 0.5f) * MagazinePull));
        }
        Refill();
    }

    private void Refill()
    {
        if (characterManager.View.IsMine) characterManager.Reload();
    }

    // Heard from where it happens, or every reload on the map would sound like the player's own.
    private void PlayHandling(AudioClip? clip) => SoundManager.PlaySoundInPosition(clip, Node, ReloadSoundRange);

    private void DownMagazine()
    {
        if (ActiveGunConnect is not { MagazineSprite.Sprite: { } sprite } gun) return;
        var fitted = gun.IsMirrored ? gun.MagazineSpriteReflected : gun.MagazineSprite;
        // Read once, so that the magazine falls from where it left the gun, even if the character
        // moves on.
        var (from, angle) = (fitted.Node.Position, fitted.Node.Rotation);
        var dropped = SpriteRenderer.Create("magazine", Figure.Skeleton, sprite, FigureDepth.Gun);
        dropped.FlipY = fitted.FlipY;
        // Not waited for, so the new magazine goes in while the old one falls.
        Play(FallSeconds, share =>
        {
            dropped.Node.Position = from - new Vector2(0, FallDepth * share);
            dropped.Node.Rotation = angle + FallDegrees * share;
            dropped.Color = Color.Lerp(Color.White, Color.Clear, share);
            // Play ends with a pose at exactly 1, which is what removes the node.
            if (share == 1) dropped.Node.Destroy();
        });
    }
}
