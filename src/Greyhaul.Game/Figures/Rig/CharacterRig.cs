using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>
/// Shows a character in the world: turns an aim angle into one of six facings, dresses the figure for it, turns the gun
/// and keeps the hands on it. It knows nothing of walls, shots or timed actions; the raid's rig adds those.
/// </summary>
public partial class CharacterRig : Component
{
    private bool isDressed;

    public Figure Figure { get; } = new();

    /// <summary>The loadout shown. Guns are taken in hand with <see cref="SetGun"/>.</summary>
    public PackCharacter Pack { get; private set; } = new();

    /// <summary>The aim, in degrees.</summary>
    public float Direction { get; private set; }

    /// <summary>The facing drawn last.</summary>
    public AnimationDirection CurrentAnimationDirection { get; private set; } = AnimationDirection.Null;

    /// <summary>A gun change is moving the gun, so the rig neither turns it nor takes a new aim.</summary>
    public bool IsChangeGun { get; set; }

    /// <summary>An item of any kind is being used, from putting the gun away to taking it back. The gun is not turned.</summary>
    public bool IsUseMedicalKit { get; set; }

    public void SetDirection(float dir)
    {
        if (!IsChangeGun) Direction = dir;
    }

    /// <summary>Puts on the skins and gear of a loadout. Call it again when the loadout has changed.</summary>
    public void Wear(PackCharacter pack)
    {
        Pack = pack;
        ActiveGunConnect?.ShowHands(pack.SKIN_BODY?.Hairbrush_1, pack.SKIN_BODY?.Hairbrush_2);
        isDressed = false;
    }

    protected override void Awake() => Figure.SetParent(Node);

    protected override void Start() =>
        Figure.HandLeft.Sorting = Figure.HandRight.Sorting = DataGame.IsShelterScene() ? ArmSorting.Shelter : ArmSorting.Raid;

    protected override void Update()
    {
        if (IsGunFree && float.IsFinite(Direction)) SetDirectionGun(Direction);
        var facing = Facing.Of(Direction);
        if (facing == AnimationDirection.Null) return;
        if (facing != CurrentAnimationDirection || !isDressed) FrameDirection(facing);
        itemInUse?.Pose(facing.View);
    }

    private void FrameDirection(AnimationDirection facing)
    {
        (CurrentAnimationDirection, isDressed) = (facing, true);
        Figure.Dress(Pack, facing.View);

        var orders = HeldOrders.In(facing.View);
        GunBack?.SortingGroup.Order = orders.BackGun;
        ActiveGunConnect?.SortingGroup.Order = orders.Gun;
        ActiveGunConnect?.SetHandOrders(orders.LeftHand, orders.RightHand);
        ActiveGunConnect?.ShowMirrored(facing.IsLeftHanded);
        FrameArms(facing);
    }

    private void FrameArms(AnimationDirection facing)
    {
        var (view, gun) = (facing.View, itemInUse is null ? ActiveGunConnect : null);
        bool mirrored = gun is null ? view == FigureView.Left : facing.IsLeftHanded;
        var (near, far) = mirrored ? (Figure.HandRight, Figure.HandLeft) : (Figure.HandLeft, Figure.HandRight);

        // The near arm is at the trigger, so in the mirror image the arms swap their work.
        if (itemInUse is not null) Figure.FrameHand(itemInUse.LeftHand, itemInUse.RightHand);
        else if (mirrored) Figure.FrameHand(gun?.RightTargetHairbrushReflected, gun?.LeftTargetHairbrushReflected);
        else Figure.FrameHand(gun?.LeftTargetHairbrush, gun?.RightTargetHairbrush);

        // An item is held like a pistol, with both elbows out.
        bool elbowsOut = itemInUse is not null || HeldGun is { IsPistol: true };
        (near.IsLeftHand, far.IsLeftHand) = (true, false);
        near.IsPistol = far.IsPistol = elbowsOut;
        near.IsMirrored = far.IsMirrored = mirrored;

        int front = view == FigureView.Up ? FigureDepth.FarArm : FigureDepth.NearArm;
        int behind = view.IsSide ? FigureDepth.FarArm : front;
        near.SetOrders(front, front);
        far.SetOrders(behind, elbowsOut ? front : behind);
    }
}
