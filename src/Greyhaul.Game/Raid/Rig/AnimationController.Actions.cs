using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Raid;

// The actions for which the gun is put away: changing it, and using an item.
public sealed partial class AnimationController
{
    private const float PutAwaySeconds = 0.5f, PutAwayAngle = -90, UseSeconds = 2, HandlingRange = 4;
    private const string SoundsMedicalKit = "use_medical";

    private Routine? action;

    internal void ChangeGun() => action = Run(ChangeGunSteps());

    internal void UseLoot(Loot item)
    {
        // A copy can still be at the last action when its owner has begun the next.
        action?.Stop();
        IsChangeGun = false;
        action = Run(UseLootSteps(item, (Lut)item.Definition));
    }

    private static string TimeKeyOf(CategoriesMedicalObject kind) => kind switch
    {
        CategoriesMedicalObject.FIRST_AID_KIT => SkillKeys.TimeFirstKit,
        CategoriesMedicalObject.BANDAGE => SkillKeys.TimeBandage,
        CategoriesMedicalObject.SURGICAL_KIT => SkillKeys.TimeSurgical,
        _ => SkillKeys.TimeSplint,
    };

    private IEnumerator<Wait> ChangeGunSteps()
    {
        IsChangeGun = true;
        yield return MoveGun(away: true);
        characterManager.СhangeGun();
        yield return MoveGun(away: false);
        IsChangeGun = characterManager.isChangeGun = false;
    }

    private IEnumerator<Wait> UseLootSteps(Loot item, Lut lut)
    {
        IsUseMedicalKit = true;
        if (GunObject is not null) yield return MoveGun(away: true);

        ShowItemInUse(item);
        SoundManager.PlaySoundInPosition(Assets.Sound(SoundsMedicalKit), Node, HandlingRange);
        bool isMedicine = lut.CategoryObject == CategoriesObject.MEDICAL;
        yield return Run(UseTimer(UseSeconds * (isMedicine ? OwnersSkill(TimeKeyOf(lut.CategoriyMedicalObject)) : 1)));
        characterManager.EndUse();
        HideItemInUse();

        if (GunObject is not null) yield return MoveGun(away: false);
        IsUseMedicalKit = false;
        if (characterManager.IsOwnAvatar) MissionsManager.EventTask(MissionEvents.Use(lut));
    }

    // It looks the gun up in every frame, since a change of loadout builds a new one.
    private Routine MoveGun(bool away)
    {
        SoundManager.PlaySoundInPosition(HeldGun?.ClipDraw, Node, HandlingRange);
        return Play(PutAwaySeconds, share =>
        {
            float down = away ? share : 1 - share;
            GunObject?.LocalPosition = Vector2.Lerp(offsetGun, PutAwayPosition, down);
            GunObject?.LocalRotation = Angles.Lerp(AngleRotate, PutAwayAngle, down);
        });
    }

    private IEnumerator<Wait> UseTimer(float time)
    {
        var hud = characterManager.characterUI;
        hud?.ShowOrHideTimerUse(true);
        yield return Play(time, share => hud?.SetValueTimerUse(time * (1 - share), share));
        hud?.ShowOrHideTimerUse(false);
    }

    /// <summary>Poses something in every frame for so many real seconds, with a share that rises from 0 to 1.</summary>
    private Routine Play(float seconds, Action<float> pose)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            for (double start = Clock.RealNow; Clock.RealNow - start < seconds;)
            {
                pose((float)(Clock.RealNow - start) / seconds);
                yield return Wait.Frame;
            }
            pose(1);
        }
    }
}
