using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>Thigh, shin and boot, and their pose at each moment of a stride.</summary>
internal sealed class Leg
{
    private const float ThighLength = 0.27f, ShinLength = 0.24f;

    // From the side, in degrees.
    private const float HipSwing = 38, KneeBend = 62;

    // From the front or the back, in world units.
    private const float StepHeight = 0.15f, StepDepth = 0.06f;

    private readonly SpriteRenderer thigh, shin, boot;

    public Leg(string name, Node hips)
    {
        thigh = SpriteRenderer.Create(name, hips);
        shin = SpriteRenderer.Create("shin", thigh.Node);
        boot = SpriteRenderer.Create("boot", shin.Node);
    }

    public void Dress(SkinBottom? skin, FigureView view)
    {
        (thigh.Sprite, shin.Sprite) = (skin?.Thigh, skin?.Shin);
        boot.Sprite = view.Pick(skin?.BootFront, skin?.BootBack, skin?.BootSide);
    }

    /// <param name="phase">In turns: at 0 the foot lands ahead, at a half it leaves the ground behind.</param>
    /// <param name="effort">From 0, standing, to 1, in full stride.</param>
    public void Pose(FigureView view, float hipX, float phase, float effort)
    {
        var (sin, cos) = MathF.SinCos(phase * MathF.Tau);
        float ahead = cos * effort, lift = MathF.Max(-sin, 0) * effort;

        float hip = view.IsSide ? ahead * HipSwing + lift * KneeBend / 3 : 0;
        float knee = view.IsSide ? -lift * KneeBend : 0;
        (thigh.Node.LocalRotation, shin.Node.LocalRotation) = (hip, knee);
        boot.Node.LocalRotation = -(hip + knee) / 2;

        // A leg that swings towards the viewer or away can only look shorter or longer.
        float rise = view.IsSide ? 0 : lift * StepHeight + ahead * (view == FigureView.Up ? StepDepth : -StepDepth);
        thigh.Node.LocalPosition = new(hipX, rise * 0.3f);
        shin.Node.LocalPosition = new(0, rise * 0.4f - ThighLength);
        boot.Node.LocalPosition = new(0, rise * 0.3f - ShinLength);
    }
}
