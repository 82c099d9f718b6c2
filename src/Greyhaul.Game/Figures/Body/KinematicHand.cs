using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>A two-bone arm. It sits on the shoulder and bends every frame so that the wrist lands on a target.</summary>
public sealed partial class KinematicHand : Component
{
    private const float LengthHumerus = 0.42f, LengthRadius = 0.45f;

    // The fore end of a long gun that points down the screen is further away than the bones reach.
    private const float LongestStretch = 1.5f;

    private KinematicHand(Node shoulder)
    {
        TransformHumerus = new("humerus", shoulder);
        HumerusRenderer = SpriteRenderer.Create("sleeve", TransformHumerus);
        TransformRadius = new("radius", TransformHumerus) { LocalPosition = new(LengthHumerus, 0) };
        RadiusRenderer = SpriteRenderer.Create("sleeve", TransformRadius);
        TransformTargetHairbrush = new("wrist", TransformRadius) { LocalPosition = new(LengthRadius, 0) };
        HandRenderer = SpriteRenderer.Create("hand", TransformTargetHairbrush);
    }

    /// <summary>The upper arm.</summary>
    public Node TransformHumerus { get; }

    /// <summary>The forearm; its origin is the elbow.</summary>
    public Node TransformRadius { get; }

    /// <summary>The wrist.</summary>
    public Node TransformTargetHairbrush { get; }

    public SpriteRenderer HumerusRenderer { get; }
    public SpriteRenderer RadiusRenderer { get; }

    /// <summary>The arm's own hand, shown at rest. A gun or an item in use brings its own hands.</summary>
    public SpriteRenderer HandRenderer { get; }

    /// <summary>The point to reach for; without one the arm rests.</summary>
    public Node? TargetHairbrush { get; set; }

    /// <summary>Bends like the arm nearer the viewer, whichever shoulder it is on.</summary>
    public bool IsLeftHand { get; set; }

    /// <summary>Turns the elbow of a right-hand type the other way.</summary>
    public bool IsPistol { get; set; }

    /// <summary>Takes the mirror image of its pose, for a figure that faces left.</summary>
    public bool IsMirrored { get; set; }

    public static KinematicHand Create(Node parent, bool isLeft)
    {
        var shoulder = new Node(isLeft ? "hand_left" : "hand_right", parent);
        return shoulder.Add(new KinematicHand(shoulder) { IsLeftHand = isLeft });
    }

    public void Dress(SkinBody? skin) =>
        (HumerusRenderer.Sprite, RadiusRenderer.Sprite, HandRenderer.Sprite) = (skin?.Humerus, skin?.Radius, skin?.Hairbrush_3);

    /// <summary>Changes how a reaching arm bends; a resting one keeps its type.</summary>
    public void SetTypeHand(bool isLeft, bool isPistol)
    {
        if (TargetHairbrush is { IsAlive: true }) (IsLeftHand, IsPistol) = (isLeft, isPistol);
    }

    // Late, so that the hand is on the gun after whatever has moved the gun in this frame.
    protected override void LateUpdate()
    {
        if (TargetHairbrush is { IsAlive: true } target) Reach(target.Position);
        else Rest();
    }

    private void Reach(Vector2 target)
    {
        HandRenderer.Enabled = RadiusRenderer.FlipY = false;
        SortReaching();

        var (shoulder, elbow) = (Node.Position, TransformRadius.Position);
        float distance = Vector2.Distance(shoulder, target);
        float humerus = Vector2.Distance(shoulder, elbow), radius = Vector2.Distance(elbow, TransformTargetHairbrush.Position);
        Node.LocalScale = new(1, IsMirrored ? -1 : 1);
        Node.Rotation = Angles.GetAngleFromVectorFloat(target - shoulder);

        var bend = ArmBend.Towards(distance, humerus, radius);
        if (!bend.IsPossible) return;
        float side = IsPistol && !IsLeftHand ? -1 : 1;
        TransformHumerus.LocalScale = new(1, side);
        TransformHumerus.LocalRotation = -side * bend.Shoulder;
        TransformRadius.LocalRotation = 180 - bend.Elbow;
        Stretch(Math.Clamp(distance / (humerus + radius), 1, LongestStretch));
    }

    private void Rest()
    {
        HandRenderer.Enabled = true;
        Node.LocalScale = new(IsMirrored ? -1 : 1, 1);
        Node.LocalRotation = 0;
        TransformHumerus.LocalScale = Vector2.One;
        (TransformHumerus.LocalRotation, TransformRadius.LocalRotation, HandRenderer.Node.LocalRotation) =
            IsLeftHand ? (-123, 84, 52) : (-37, -90, -50);
        RadiusRenderer.FlipY = HandRenderer.FlipY = !IsLeftHand;
        Stretch(1);
        SortResting();
    }

    /// <summary>Lengthens the pictures and not the bones, so that the sleeve meets a hand that is out of reach.</summary>
    private void Stretch(float factor)
    {
        HumerusRenderer.Node.LocalScale = RadiusRenderer.Node.LocalScale = new(factor, 1);
        RadiusRenderer.Node.LocalPosition = new(LengthHumerus * (factor - 1), 0);
    }
}
