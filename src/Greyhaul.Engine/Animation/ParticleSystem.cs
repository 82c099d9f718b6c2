using System.Runtime.InteropServices;

namespace Greyhaul.Engine;

/// <summary>A puff of particles. A pair of numbers is a range to draw from, or the values at birth and at death.</summary>
public sealed record Burst(Sprite Sprite)
{
    public int Count { get; init; } = 1;
    public (float Min, float Max) Lifetime { get; init; } = (0.2f, 0.3f);
    public (float Min, float Max) Speed { get; init; }

    /// <summary>The opening of the fan around the node's x axis, in degrees. A particle points along its way.</summary>
    public float Spread { get; init; }

    public (float Birth, float Death) Scale { get; init; } = (1, 1);
    public (Color Birth, Color Death) Color { get; init; } = (Engine.Color.White, Engine.Color.White.Fade(0));
    public Material? Material { get; init; }
}

/// <summary>Throws its bursts on request. The particles live in the node's space.</summary>
public sealed class ParticleSystem(params Burst[] bursts) : Renderer
{
    private readonly List<Particle> particles = [];
    private readonly float reach = bursts.Max(burst =>
        burst.Speed.Max * burst.Lifetime.Max + burst.Sprite.Size.Length() * MathF.Max(burst.Scale.Birth, burst.Scale.Death));

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, new(2 * reach));

    public void Play()
    {
        particles.RemoveAll(static particle => World.Current.Clock.Now - particle.BornAt > particle.Lifetime);
        var random = World.Random;
        foreach (var burst in bursts)
        {
            for (int i = 0; i < burst.Count; i++)
            {
                particles.Add(new(burst, Clock.Now, random.Range(burst.Lifetime.Min, burst.Lifetime.Max),
                    random.Range(-burst.Spread, burst.Spread) / 2, random.Range(burst.Speed.Min, burst.Speed.Max)));
            }
        }
    }

    // A particle's pose follows from its age, so nothing is simulated while nobody looks.
    protected override void Draw(DrawList list)
    {
        var space = list.Transform;
        foreach (var (burst, bornAt, lifetime, angle, speed) in CollectionsMarshal.AsSpan(particles))
        {
            float age = (float)(Clock.Now - bornAt) / lifetime;
            if (age > 1) continue;
            float slowingWay = speed * lifetime * age * (1 - age / 2);
            list.Transform = Matrix3x2.CreateScale(float.Lerp(burst.Scale.Birth, burst.Scale.Death, age))
                * Matrix3x2.CreateTranslation(slowingWay, 0) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle)) * space;
            list.Sprite(burst.Sprite, burst.Sprite.Bounds, Color.Lerp(burst.Color.Birth, burst.Color.Death, age),
                material: burst.Material);
        }
    }

    private readonly record struct Particle(Burst Burst, double BornAt, float Lifetime, float Angle, float Speed);
}
