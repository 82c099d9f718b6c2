namespace Greyhaul.Game.Raid;

// Changing between the main gun and the pistol.
public sealed partial class CharacterManager
{
    /// <summary>Which gun the owner has, or is drawing. A copy follows this, so it cannot miss a change.</summary>
    private bool wantsPistol;

    /// <summary>A gun change is asked for.</summary>
    public bool isChangeGun { get; internal set; }

    private bool HasBothGuns => FirstGun is not null && SecondGun is not null;

    public void ButtonChangeGun() => isChangeGun ^= !IsReloading;

    /// <summary>Takes the other gun, halfway through the change.</summary>
    internal void СhangeGun()
    {
        ActiveGun = wantsPistol ? SecondGun ?? FirstGun : FirstGun ?? SecondGun;
        isChangeGun = false;
        AnimControll.SetGun(ActiveGun);
        ShowActiveGun();
    }

    private void StartСhangeGun()
    {
        if (!HasBothGuns || IsBusy || IsUsingItem) return;
        bool holdsPistol = ActiveGun == SecondGun;
        if (View.IsMine && isChangeGun) wantsPistol = !holdsPistol;
        if (wantsPistol != holdsPistol) AnimControll.ChangeGun();
    }

    private void ShowActiveGun()
    {
        characterUI?.SetSpriteLabelActiveGun(ActiveGun);
        CheckReload();
    }
}
