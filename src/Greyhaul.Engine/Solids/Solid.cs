namespace Greyhaul.Engine;

/// <summary>A model standing in three-dimensional space. Its node gives it a lifetime and a layer, but not its place.</summary>
public class Solid(Model model) : Node
{
    public Model Model => model;
    public Vector3 Place { get; set; }

    /// <summary>Degrees about the vertical axis.</summary>
    public float Yaw { get; set; }

    public Color Tint { get; set; } = Color.White;
    public bool CastsShadow { get; set; } = true;

    /// <summary>From the model's space to the world.</summary>
    public Matrix4x4 Pose => Matrix4x4.CreateRotationY(float.DegreesToRadians(Yaw)) * Matrix4x4.CreateTranslation(Place);

    /// <summary>How far along a ray the nearest of its blocks lies, each taken as a box; infinity for a miss.</summary>
    public float DistanceAlong(Ray3 ray)
    {
        Matrix4x4.Invert(Pose, out var toModel);
        Vector3 origin = Vector3.Transform(ray.Origin, toModel), direction = Vector3.TransformNormal(ray.Direction, toModel);
        float nearest = float.PositiveInfinity;
        foreach (var block in model.Blocks)
        {
            Vector3 toMin = (block.Min - origin) / direction, toMax = (block.Max - origin) / direction;
            Vector3 entering = Vector3.Min(toMin, toMax), leaving = Vector3.Max(toMin, toMax);
            float enter = MathF.Max(entering.X, MathF.Max(entering.Y, entering.Z));
            if (enter >= 0 && enter <= MathF.Min(leaving.X, MathF.Min(leaving.Y, leaving.Z))) nearest = MathF.Min(nearest, enter);
        }
        return nearest;
    }
}

public readonly record struct Ray3(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The nearest active solid on the given layers that the ray meets.</summary>
    public (Solid Solid, Vector3 Point)? Cast(int layerMask, float length = float.MaxValue)
    {
        Solid? hit = null;
        foreach (var solid in World.Current.All<Solid>())
        {
            if (!solid.ActiveInHierarchy || (layerMask >> solid.Layer & 1) == 0) continue;
            if (solid.DistanceAlong(this) is var distance && distance < length) (hit, length) = (solid, distance);
        }
        return hit is null ? null : (hit, Origin + Direction * length);
    }
}
