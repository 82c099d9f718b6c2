namespace Greyhaul.Engine;

public partial class Node
{
    private Matrix3x2 matrix;
    private bool isMatrixStale = true;

    public Vector2 LocalPosition
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    /// <summary>A negative factor mirrors.</summary>
    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Vector2.One;

    /// <summary>The position in the world; for a node on a canvas, in window pixels from the lower left.</summary>
    public Vector2 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Carrier?.ToLocal(value) ?? value;
    }

    /// <summary>The direction of the node's x axis in the world, in degrees; a mirrored parent is allowed for.</summary>
    public float Rotation
    {
        get => Carrier is { } carrier
            ? Angles.GetAngleFromVectorFloat(Vector2.TransformNormal(Angles.Direction(LocalRotation), carrier.Matrix))
            : Angles.Wrap(LocalRotation);
        set => LocalRotation = Carrier is { } carrier
            ? Angles.GetAngleFromVectorFloat(Vector2.TransformNormal(Angles.Direction(value), carrier.Inverse))
            : value;
    }

    /// <summary>From the node's own space to the world.</summary>
    public ref readonly Matrix3x2 Matrix
    {
        get
        {
            if (!isMatrixStale) return ref matrix;
            var axis = LocalRotation == 0 ? Vector2.UnitX : Angles.Direction(LocalRotation);
            var scale = LocalScale;
            matrix = new(
                axis.X * scale.X, axis.Y * scale.X, -axis.Y * scale.Y, axis.X * scale.Y, LocalPosition.X, LocalPosition.Y);
            if (Carrier is { } carrier) matrix *= carrier.Matrix;
            isMatrixStale = false;
            return ref matrix;
        }
    }

    /// <summary>The node whose transform this one follows.</summary>
    private protected virtual Node? Carrier => Parent;

    private Matrix3x2 Inverse => Matrix3x2.Invert(Matrix, out var inverse) ? inverse : Matrix3x2.Identity;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, Matrix);

    public Vector2 ToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, Inverse);

    private void SetWorldPose(Matrix3x2 pose)
    {
        var local = Carrier is { } carrier ? pose * carrier.Inverse : pose;
        var axis = new Vector2(local.M11, local.M12);
        LocalPosition = local.Translation;
        LocalRotation = Angles.GetAngleFromVectorFloat(axis);
        LocalScale = new(axis.Length(), axis == Vector2.Zero ? 0 : local.GetDeterminant() / axis.Length());
    }

    private void Moved()
    {
        if (isMatrixStale) return;
        isMatrixStale = true;
        foreach (var child in children)
            if (child.Carrier == this) child.Moved();
    }
}
