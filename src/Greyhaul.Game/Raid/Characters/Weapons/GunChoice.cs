using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>
/// Which of the main gun and the pistol a character holds, or is drawing. The owner decides when a change is asked for;
/// a copy follows the choice that is streamed, so it cannot miss a change.
/// </summary>
internal sealed class GunChoice
{
    public bool WantsPistol { get; set; }

    /// <summary>A change is asked for and not yet made.</summary>
    public bool IsAsked { get; set; }

    /// <summary>The change button: it asks, or takes the ask back; a reload refuses it.</summary>
    public void Press(bool isReloading) => IsAsked ^= !isReloading;

    /// <summary>Whether the hands must change now.</summary>
    public bool MustChange(bool holdsPistol, bool isOwner)
    {
        if (isOwner && IsAsked) WantsPistol = !holdsPistol;
        return WantsPistol != holdsPistol;
    }

    /// <summary>The gun to take, halfway through the change.</summary>
    public Gun? Take(Gun? first, Gun? pistol)
    {
        IsAsked = false;
        return WantsPistol ? pistol ?? first : first ?? pistol;
    }
}
