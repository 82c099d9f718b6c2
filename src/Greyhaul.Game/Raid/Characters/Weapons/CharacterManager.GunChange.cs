namespace Greyhaul.Game.Raid;

// Changing between the main gun and the pistol.
public sealed partial class CharacterManager
{
    private readonly GunChoice gunChoice = new();

    /// <summary>A gun change is asked for.</summary>
    public bool isChangeGun
    {
        get => gunChoice.IsAsked;
        internal set => gunChoice.IsAsked = value;
    }

    private bool HasBothGuns => FirstGun is not null && SecondGun is not null;

    public void ButtonChangeGun() => gunChoice.Press(IsReloading);

    /// <summary>Takes the other gun, halfway through the change.</summary>
    internal void СhangeGun()
    {
        ActiveGun = gunChoice.Take(FirstGun, SecondGun);
        AnimControll.SetGun(ActiveGun);
        ShowActiveGun();
    }

    private void StartСhangeGun()
    {
        if (!HasBothGuns || IsBusy || IsUsingItem) return;
        if (gunChoice.MustChange(holdsPistol: ActiveGun == SecondGun, isOwner: View.IsMine)) AnimControll.ChangeGun();
    }

    private void ShowActiveGun()
    {
        characterUI?.SetSpriteLabelActiveGun(ActiveGun);
        CheckReload();
    }
}
