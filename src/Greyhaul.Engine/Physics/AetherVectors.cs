using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Greyhaul.Engine;

/// <summary>Converts between the physics library's vectors and the rest of the engine's.</summary>
internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this AetherVector vector) => new(vector.X, vector.Y);
}
