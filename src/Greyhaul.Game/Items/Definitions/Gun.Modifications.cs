using Slot = Greyhaul.Game.Items.TypeModificationsGuns;

namespace Greyhaul.Game.Items;

public sealed partial class Gun
{
    /// <summary>The four slots for modifications.</summary>
    public static IReadOnlyList<Slot> Slots { get; } = [Slot.Aim, Slot.Magazine, Slot.MuzzleDevice, Slot.TacticalGrip];

    public bool UseModAim { get; init; }

    /// <summary>The fitted sight.</summary>
    public ModificationsGuns? Aim { get; set; }

    public ModificationsGuns[] SupportAim { get; init; } = [];

    public bool UseModMagazine { get; init; }
    public ModificationsGuns? Magazine { get; set; }
    public ModificationsGuns[] SupportMagazine { get; init; } = [];

    public bool UseModTacticalGrip { get; init; }
    public ModificationsGuns? TacticalGrip { get; set; }
    public ModificationsGuns[] SupportTacticalGrip { get; init; } = [];

    public bool UseModMuzzleDevice { get; init; }
    public ModificationsGuns? MuzzleDevice { get; set; }
    public ModificationsGuns[] SupportMuzzleDevice { get; init; } = [];

    /// <summary>Whether the gun has that slot at all.</summary>
    public bool Uses(Slot slot) => Describe(slot).IsUsed;

    public ModificationsGuns? Fitted(Slot slot) => Describe(slot).Fitted;

    /// <summary>The stored modifications that a slot accepts.</summary>
    public ModificationsGuns[] Supported(Slot slot) => Describe(slot).Supported;

    /// <summary>Fills or empties a slot, and returns what it held.</summary>
    public ModificationsGuns? Fit(Slot slot, ModificationsGuns? modification)
    {
        var previous = Fitted(slot);
        switch (slot)
        {
            case Slot.Aim: Aim = modification; break;
            case Slot.Magazine: Magazine = modification; break;
            case Slot.TacticalGrip: TacticalGrip = modification; break;
            case Slot.MuzzleDevice: MuzzleDevice = modification; break;
        }
        return previous;
    }

    /// <summary>Fits a modification, supported or not, and returns what its slot held.</summary>
    public ModificationsGuns? ReplacementModificationsGuns(ModificationsGuns modificationsGuns) =>
        Fit(modificationsGuns.TypeModifications, modificationsGuns);

    /// <summary>Fits a modification, supported or not, if its slot is empty.</summary>
    public bool JoinModificationsGuns(ModificationsGuns modificationsGuns)
    {
        var slot = modificationsGuns.TypeModifications;
        if (!Slots.Contains(slot) || Fitted(slot) is not null) return false;
        Fit(slot, modificationsGuns);
        return true;
    }

    public bool CheckSupportModificationsGuns(ModificationsGuns modificationsGuns) =>
        Slots.SelectMany(Supported).Any(supported => supported.Equals(modificationsGuns));

    /// <summary>In grid cells, with everything that is fitted.</summary>
    public Int2 GetSize() => new(
        SizeItem.X + (MuzzleDevice?.AddWidth ?? 0),
        Math.Max(SizeItem.Y, Math.Max(Magazine?.NewHeight ?? 0, Aim?.NewHeight ?? 0)));

    /// <summary>A text that is equal for guns of the same model with the same modifications.</summary>
    public string GetID() => Name + MuzzleDevice?.Name + Magazine?.Name + TacticalGrip?.Name + Aim?.Name;

    /// <summary>What is fitted in a slot that the gun has: only that is priced, weighed and saved.</summary>
    internal ModificationsGuns? InUse(Slot slot) => Uses(slot) ? Fitted(slot) : null;

    private (bool IsUsed, ModificationsGuns? Fitted, ModificationsGuns[] Supported) Describe(Slot slot) => slot switch
    {
        Slot.Aim => (UseModAim, Aim, SupportAim),
        Slot.Magazine => (UseModMagazine, Magazine, SupportMagazine),
        Slot.TacticalGrip => (UseModTacticalGrip, TacticalGrip, SupportTacticalGrip),
        Slot.MuzzleDevice => (UseModMuzzleDevice, MuzzleDevice, SupportMuzzleDevice),
        _ => (false, null, []),
    };
}
