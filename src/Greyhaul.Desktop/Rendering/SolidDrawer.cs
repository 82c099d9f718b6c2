/*
 * Sets up a perspective camera and walks the world's solids twice, once for opaque faces and once
 * for the rest. Each face is moved by its solid's pose, lit by its angle to the sun and drawn at
 * once, so triangles batched earlier must be flushed first.
 */
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>Draws a <see cref="SolidView"/>: flat faces under one sun, with their shadows laid on the ground.</summary>
internal static class SolidDrawer
{
    private const float ShadowHeight = -0.06f, ShadedLight = 0.62f, SunLight = 0.5f;

    private static readonly Vector3 Sun = Vector3.Normalize(new(-0.45f, 0.85f, 0.5f));
    private static readonly Color Shadow = Color.Hex(0x27302B);

    public static void Draw(SolidView view)
    {
        Rlgl.SetClipPlanes(0.5, 300);
        Raylib.BeginMode3D(new(view.Eye, view.Focus, Vector3.UnitY, SolidView.FieldOfView, CameraProjection.Perspective));
        // What can be seen through comes last, over all that lies behind it.
        DrawFaces(view.World, opaque: true);
        DrawFaces(view.World, opaque: false);
        Raylib.EndMode3D();
    }

    private static void DrawFaces(World world, bool opaque)
    {
        foreach (var solid in world.All<Solid>())
        {
            if (!solid.ActiveInHierarchy || solid.Tint.A <= 0) continue;
            var pose = solid.Pose;
            foreach (var face in solid.Model.GetFaces())
            {
                var color = face.Color * solid.Tint;
                // Puts each face in exactly one pass: alpha 0.5 is skipped in the opaque one and
                // drawn in the other.
                if (color.A >= 1 != opaque) continue;
                Vector3 a = Vector3.Transform(face.A, pose), b = Vector3.Transform(face.B, pose),
                    c = Vector3.Transform(face.C, pose);
                float sun = MathF.Max(Vector3.Dot(Vector3.TransformNormal(face.Normal, pose), Sun), 0);
                // With a unit normal this runs from 0.62 facing away to 1.12 facing the sun.
                float light = ShadedLight + SunLight * sun;
                Triangle(a, b, c, color * new Color(light, light, light));
                // On a closed shape the sunlit faces alone already give the shadow's full outline.
                if (opaque && solid.CastsShadow && sun > 0) Triangle(OnGround(a), OnGround(b), OnGround(c), Shadow);
            }
        }
    }

    /// <summary>
    /// Slides the point along the sun's ray until its height is ShadowHeight: from Y = 0.79, 0.85
    /// above that plane, it shifts by 0.45 in X and -0.5 in Z.
    /// </summary>
    private static Vector3 OnGround(Vector3 point) => point - Sun * ((point.Y - ShadowHeight) / Sun.Y);

    private static void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        Raylib.DrawTriangle3D(a, b, c, new(color.R, color.G, color.B, color.A));
}
