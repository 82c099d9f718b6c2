/*
 * Places an eye around Focus and converts between window pixels and the solids' space. RayThrough
 * and PixelOf are opposites and share ToEye and FocalLength, so they must change together.
 */
namespace Greyhaul.Engine;

/// <summary>Fills the window with the world's solids, seen in perspective from an eye that circles a point.</summary>
public sealed class SolidView : Widget
{
    /// <summary>Vertical, in degrees.</summary>
    public const float FieldOfView = 40;

    public Vector3 Focus { get; set; }
    public float Distance { get; set; } = 20;
    public float Yaw { get; set; }

    /// <summary>Degrees above the horizon.</summary>
    public float Pitch { get; set; } = 40;

    /// <summary>
    /// With no yaw, a pitch of 40 and a distance of 20, the eye is about 12.9 above Focus and 15.3
    /// along Z.
    /// </summary>
    public Vector3 Eye => Focus + Distance * Vector3.Transform(
        Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(Yaw), -float.DegreesToRadians(Pitch), 0));

    private Matrix4x4 ToEye => Matrix4x4.CreateLookAt(Eye, Focus, Vector3.UnitY);
    /// <summary>
    /// In pixels: a height of 1080 gives 540 / tan 20°, about 1484.
    /// </summary>
    private float FocalLength => World.Display.Size.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    public Ray3 RayThrough(Vector2 pixel)
    {
        var direction = new Vector3(pixel - World.Display.Size / 2, -FocalLength);
        // The transpose undoes the view's rotation, and TransformNormal leaves out its
        // translation.
        return new(Eye, Vector3.Normalize(Vector3.TransformNormal(direction, Matrix4x4.Transpose(ToEye))));
    }

    public Vector2 PixelOf(Vector3 point)
    {
        // The eye looks along negative Z, so -seen.Z is the depth; only points in front of the eye
        // give a meaningful pixel.
        var seen = Vector3.Transform(point, ToEye);
        return World.Display.Size / 2 + new Vector2(seen.X, seen.Y) * (FocalLength / -seen.Z);
    }

    protected override void Draw(DrawList list) => list.Custom(this);
}
