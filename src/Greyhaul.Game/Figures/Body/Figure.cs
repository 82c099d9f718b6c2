using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>
/// The sprites of a person, around the middle of the torso: shadow, legs, body, head, worn gear, arms and the gun's holder.
/// The paper doll and the raid's rig both pose one of these.
/// </summary>
public sealed class Figure : Node
{
    /// <summary>How far above the origin the soles are.</summary>
    public const float Soles = -1;

    /// <summary>The right shoulder; the left one is its mirror image.</summary>
    public static readonly Vector2 Shoulder = new(0.35f, 0.21f);

    private static readonly Vector2 HeadCentre = new(0, 0.78f), Holder = new(0, -0.05f);

    // Within the body's group. From the front a backpack is its straps, so it lies over the rest there too.
    private const int PackBehind = 2, Torso = 3, PackInFront = 8;

    private readonly Node body, head;
    private readonly Sprite strapFront, strapBack, strapSide;

    public Figure(Node? parent = null) : base("figure", parent)
    {
        Shadow = SpriteRenderer.Create("Shadow", this, Assets.Sprite("Figures/shadow"), at: new(0, Soles + 0.03f));
        Shadow.SortingLayer = SortingLayer.Shadows;
        Skeleton = new("skeleton", this);
        Skeleton.Add(new SortingGroup { FootOffset = Soles });

        Legs = Legs.Create(Group("legs", FigureDepth.Legs));
        Legs.Bobbed += Bob;

        body = Group("body", FigureDepth.Body);
        BodyRenderer = SpriteRenderer.Create("torso", body, order: Torso);
        ArmourRenderer = SpriteRenderer.Create("armour", body, order: Torso);
        TacticalRigRenderer = SpriteRenderer.Create("rig", body, order: Torso);
        StrapRenderer = SpriteRenderer.Create("strap", body, order: Torso);
        BackPackRenderer = SpriteRenderer.Create("backpack", body);
        (strapFront, strapBack, strapSide) = (Sling("front"), Sling("back"), Sling("side"));
        StrapRenderer.Enabled = false;

        head = Group("head", FigureDepth.Head);
        HeadRenderer = SpriteRenderer.Create("face", head);
        HeadSetRenderer = SpriteRenderer.Create("headset", head);
        HelmetRenderer = SpriteRenderer.Create("helmet", head);

        HandLeft = KinematicHand.Create(Skeleton, isLeft: true);
        HandRight = KinematicHand.Create(Skeleton, isLeft: false);
        GunTarget = new("gun_target", Skeleton) { LocalPosition = Holder };
        SpreadShoulders(Shoulder.X);
        Bob(0);

        Sprite Sling(string view) => Assets.Sprite($"Figures/sling_{view}");
    }

    public SpriteRenderer Shadow { get; }

    /// <summary>All but the shadow; it is sorted into the scene as one thing, by its soles.</summary>
    public Node Skeleton { get; }

    public Legs Legs { get; }
    public KinematicHand HandLeft { get; }
    public KinematicHand HandRight { get; }

    /// <summary>The parent of guns. It does not turn; the gun does.</summary>
    public Node GunTarget { get; }

    public SpriteRenderer HeadRenderer { get; }
    public SpriteRenderer HeadSetRenderer { get; }
    public SpriteRenderer HelmetRenderer { get; }
    public SpriteRenderer BodyRenderer { get; }
    public SpriteRenderer ArmourRenderer { get; }
    public SpriteRenderer TacticalRigRenderer { get; }
    public SpriteRenderer BackPackRenderer { get; }

    /// <summary>The sling across the chest, enabled while a gun hangs on the back.</summary>
    public SpriteRenderer StrapRenderer { get; }

    /// <summary>Shows the skins and the worn gear of a loadout, but not its guns. What it lacks is drawn empty.</summary>
    public void Dress(PackCharacter pack, FigureView view)
    {
        HeadRenderer.Sprite = view.Pick(pack.SKIN_HEAD);
        HeadSetRenderer.Sprite = view.Pick(pack.HEADSET);
        HelmetRenderer.Sprite = view.Pick(pack.HELMET);
        BodyRenderer.Sprite = view.Pick(pack.SKIN_BODY);
        ArmourRenderer.Sprite = view.Pick(pack.ARMOUR);
        TacticalRigRenderer.Sprite = view.Pick(pack.TACTICAL_RIG);
        StrapRenderer.Sprite = view.Pick(strapFront, strapBack, strapSide);
        BackPackRenderer.Sprite = view.Pick(pack.BACKPACK);
        BackPackRenderer.Order = view.IsSide ? PackBehind : PackInFront;

        // Head and body mirror as wholes, or a helmet would not sit on the face it was drawn for.
        head.LocalScale = body.LocalScale = new(view == FigureView.Left ? -1 : 1, 1);

        HandLeft.Dress(pack.SKIN_BODY);
        HandRight.Dress(pack.SKIN_BODY);
        if (pack.ANIMATOR_BOTTOM is { } legs) Legs.Skin = legs;
    }

    /// <summary>Builds a gun on the holder with the wearer's hands on it.</summary>
    public GunConnect Hold(Gun gun, SkinBody? skin)
    {
        var held = GunConnect.Create(gun, GunTarget);
        held.ShowHands(skin?.Hairbrush_1, skin?.Hairbrush_2);
        held.SortingGroup.Order = FigureDepth.Gun;
        return held;
    }

    /// <summary>Gives each arm the point to reach for; an arm without one rests.</summary>
    public void FrameHand(Node? leftTarget, Node? rightTarget) =>
        (HandLeft.TargetHairbrush, HandRight.TargetHairbrush) = (leftTarget, rightTarget);

    /// <summary>Sets how far from the spine the arms begin.</summary>
    public void SpreadShoulders(float distance)
    {
        HandLeft.Node.LocalPosition = Shoulder with { X = -distance };
        HandRight.Node.LocalPosition = Shoulder with { X = distance };
    }

    // The holder stays still, since bullets start from it. The head moves a little more than the body, which looks looser.
    private void Bob(float rise) =>
        (body.LocalPosition, head.LocalPosition) = (new(0, rise), HeadCentre + new Vector2(0, rise * 1.4f));

    private Node Group(string name, int order) => new Node(name, Skeleton).Add(new SortingGroup { Order = order }).Node;
}
