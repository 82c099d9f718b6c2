using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>A pair of legs that stands or walks, forwards or backwards, as the parameters of its animator say.</summary>
public sealed class Legs : Component
{
    public const string Speed = "speed", WalkForward = "walk_forward", WalkBack = "walk_back";
    public const string WalkLeftOrRight = "walk_left_or_right", WalkDown = "walk_down", WalkUp = "walk_up";

    private const float NodeScale = 0.7f, HipHeight = -0.35f, SideShift = 0.067f;
    private const float SlowestStrides = 1, StridesPerSpeed = 1.3f, FastestStrides = 2.8f;
    private const float SecondsToFullStride = 0.12f, HipDip = 0.06f, Bounce = 0.04f, Breath = 0.006f, BreathsPerSecond = 0.3f;

    private readonly Node hips;
    private readonly Leg far, near;
    private float phase, effort;

    private Legs(Node node)
    {
        // It has no states of its own: standing and walking are blended here, so that no stride starts with a jerk.
        Animator = node.Add(new Animator());
        hips = new("hips", node) { LocalScale = new(1 / NodeScale) };
        (far, near) = (new("far", hips), new("near", hips));
    }

    /// <summary>Tells in every frame how far the step, or the breath, lifts what the legs carry.</summary>
    public event Action<float>? Bobbed;

    public Animator Animator { get; }
    public SkinBottom? Skin { get; set; }

    // The node is mirrored for the left.
    private FigureView View =>
        Animator.GetBool(WalkLeftOrRight) ? FigureView.Right : Animator.GetBool(WalkUp) ? FigureView.Up : FigureView.Down;

    public static Legs Create(Node node)
    {
        var legs = node.Add(new Legs(node));
        legs.Face(0);
        return legs;
    }

    /// <summary>Turns the legs to the view nearest an angle in [0, 360).</summary>
    public void Face(float angle)
    {
        int side = angle is < 45 or > 315 ? 1 : angle is > 135 and < 225 ? -1 : 0;
        Animator.SetBool(WalkLeftOrRight, side != 0);
        Animator.SetBool(WalkDown, side == 0 && angle >= 225);
        Animator.SetBool(WalkUp, side == 0 && angle < 225);
        Node.LocalScale = new(side < 0 ? -NodeScale : NodeScale, NodeScale);
        Node.LocalPosition = new(side * SideShift, HipHeight);
    }

    /// <summary>Walks the way the legs face, or backs away. A speed of about 1 is a run, and 0 stands still.</summary>
    public void Walk(float speed, bool forward = true)
    {
        Animator.SetFloat(Speed, speed);
        Animator.SetBool(WalkForward, speed > 0 && forward);
        Animator.SetBool(WalkBack, speed > 0 && !forward);
    }

    protected override void LateUpdate()
    {
        int way = Animator.GetBool(WalkForward) ? 1 : Animator.GetBool(WalkBack) ? -1 : 0;
        float strides = MathF.Min(SlowestStrides + Animator.GetFloat(Speed) * StridesPerSpeed, FastestStrides);
        phase = (phase + way * strides * Clock.Delta) % 1;
        effort = Motion.MoveTowards(effort, Math.Abs(way), Clock.Delta / SecondsToFullStride);

        // From the side the hips close up in a stride, so that the legs pass each other.
        var view = View;
        float middle = view.IsSide ? -SideShift : 0, apart = view.IsSide ? float.Lerp(0.15f, 0.07f, effort) : 0.17f;
        Pose(far, view, middle + apart, phase + 0.5f);
        Pose(near, view, middle - apart, phase);

        float breath = (float)Math.Sin(Clock.Now * BreathsPerSecond * Math.Tau) * Breath;
        float dip = MathF.Abs(MathF.Cos(phase * MathF.Tau)) * effort;
        hips.LocalPosition = new(0, view.IsSide ? -dip * HipDip / NodeScale : 0);
        Bobbed?.Invoke(breath * (1 - effort) - dip * Bounce);
    }

    private void Pose(Leg leg, FigureView view, float hipX, float legPhase)
    {
        leg.Dress(Skin, view);
        leg.Pose(view, hipX, legPhase, effort);
    }
}
