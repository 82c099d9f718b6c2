using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// Shots: accepted by the owner, and replayed on every other client.
public sealed partial class CharacterManager
{
    private readonly ShotReplay replay = new();

    /// <summary>The spread of the gun in hand, in degrees, with its owner's skill.</summary>
    public float ActiveScatteringAngle { get; internal set; }

    /// <summary>The opening within which the next shot leaves; a broken body widens it for a player's single bullets.</summary>
    public float Cone => !IsBot && FractureBody && ActiveGun is { CurrentTypeShot: TypeShot.SINGLE_BULLET }
        ? ActiveScatteringAngle * (1 + Setting.DebuffBeatenBody / 100)
        : ActiveScatteringAngle;

    /// <summary>Owner only: fires if the gun can, and reloads an empty one. It may be asked in every frame.</summary>
    public bool Gunshot()
    {
        if (!View.IsMine || !IsInPlay || IsBusy || IsUsingItem || AnimControll.IsRecoiling) return false;
        if (ActiveGun is not { } gun || !FireActiveGun(gun)) return false;

        var shot = ShotFromBarrel(gun);
        if (IsBot) View.Call(CharacterCalls.GunshotNetplay, Target.Others);
        else View.Call(CharacterCalls.CreateBullet, Target.Others, shot.Muzzle, shot.Angle);
        Fire(gun, shot, IsBot ? NPCSpawner.instance.FireRateShare : 2 - SkillFactor(SkillKeys.SpeedFire(gun.TypeGun)));
        return true;
    }

    private bool FireActiveGun(Gun gun)
    {
        if (!gun.FireBulletInMagazine())
        {
            if (IsBot) AnimControll.Reload(Reloading.SecondsFor(gun, gun.Magazine));
            else ReloadEmptyGun(gun);
            return false;
        }
        characterUI?.UpdateLabelActiveBullet(gun);
        CheckPossibilityFire();
        if (characterUI is { ButtonReload.Interactable: false }) ShowWhetherReloadable();
        // The gun can fire by itself behind the open inventory; a closed one redraws its items when it opens.
        if (lobbyInventory.IsShown) SlotItemOf(gun)?.Setup();
        return true;
    }

    private void CheckPossibilityFire() => characterUI?.ButtonFire.SetEnabled(ActiveGun?.CheckBulletInMagazine() == true);

    private Shot ShotFromBarrel(Gun gun)
    {
        var barrel = AnimControll.ActiveGunConnect!.ActiveGunBarrel;
        float deviation = gun.CurrentTypeShot == TypeShot.SINGLE_BULLET ? World.Random.Range(-Cone, Cone) / 2 : 0;
        return new(barrel.Position, barrel.Rotation + deviation);
    }

    private void ReceiveShot(Shot? shot)
    {
        if (!replay.Accept(shot, IsBot, Node.Position))
            Drop(IsBot ? CharacterCalls.GunshotNetplay : CharacterCalls.CreateBullet, "this gun cannot have fired it");
    }

    private void ReplayShot()
    {
        if (ActiveGun is not { } gun) return;
        LaunchWaitingShots(beyond: ShotReplay.MostSpaced);
        if (!AnimControll.IsRecoiling && replay.TryTakeNext(out var shot)) Fire(gun, shot ?? ShotFromBarrel(gun), ShotReplay.Haste);
    }

    /// <summary>Sends the waiting shots but the last few on their way at once, without the kick of the gun.</summary>
    private void LaunchWaitingShots(int beyond = 0)
    {
        if (ActiveGun is not { } gun) return;
        while (replay.TryTakeBeyond(beyond, out var shot)) Launch(gun, shot ?? ShotFromBarrel(gun), AnimControll.MuzzleReach);
    }

    private void Fire(Gun gun, Shot shot, float rateFactor)
    {
        float reach = AnimControll.MuzzleReach;
        AnimControll.RecoilGun(gun.HorizontalOffsetFire, gun.RotateOffsetFire, gun.SpeedOfFire * rateFactor);
        Launch(gun, shot, reach);
    }

    private void Launch(Gun gun, Shot shot, float reach)
    {
        int damage = IsBot ? (int)(gun.Damage * NPCSpawner.instance.DamageShare) : gun.Damage;
        if (gun.CurrentTypeShot == TypeShot.SINGLE_BULLET)
        {
            Fly(shot.Angle, damage);
            return;
        }
        float spread = IsBot ? gun.CurrentScatteringAngle() : ActiveScatteringAngle;
        for (int i = 0; i < gun.CountBullet; i++) Fly(Shot.PelletAngle(shot.Angle, spread, i, gun.CountBullet), damage);

        void Fly(float angle, int damage) =>
            CombatEffects.Current.TakeBullet(shot.Muzzle, angle).Push(damage, View.ViewId, reach);
    }
}
