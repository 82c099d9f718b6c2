/*
 * Builds the particle systems for a bullet's end, one mix of bursts for scenery and one for
 * bodies. Both methods pair a tinted puff with a faster burst of small bits, and pass them to
 * Attach with the angle that sets their direction.
 */
namespace Greyhaul.Game.Raid;

/// <summary>What flies where a bullet ends.</summary>
internal static class HitEffects
{
    /// <summary>
    /// Both tint the same "puff" picture, so the colour is what tells dust from blood there.
    /// </summary>
    private static readonly Color Dust = Color.Hex(0xC9C3B4, 0.75f), Blood = Color.Hex(0xC2271F);

    /// <summary>Sparks and dust, thrown back towards the shooter.</summary>
    public static ParticleSystem OnScenery(Node bullet) => Attach(bullet, 180,
        new Burst(CombatEffects.Art("puff"))
        {
            Count = 3,
            Lifetime = (0.3f, 0.5f),
            Speed = (0.5f, 1.8f),
            Spread = 120,
            Scale = (0.6f, 1.5f),
            Color = (Dust, Dust.Fade(0)),
        },
        new Burst(CombatEffects.Art("spark"))
        {
            Count = 6,
            Lifetime = (0.12f, 0.26f),
            Speed = (4, 9),
            Spread = 150,
            Scale = (1.1f, 0.4f),
            Color = (Color.White, Color.Hex(0xFF9A3C, 0.6f)),
        });

    /// <summary>Blood, thrown onwards.</summary>
    public static ParticleSystem OnBody(Node bullet) => Attach(bullet, 0,
        new Burst(CombatEffects.Art("puff"))
        {
            Count = 3,
            Lifetime = (0.2f, 0.35f),
            Speed = (1, 3.5f),
            Spread = 70,
            Scale = (0.9f, 1.7f),
            Color = (Blood, Blood.Fade(0)),
        },
        new Burst(CombatEffects.Art("drop"))
        {
            Count = 7,
            Lifetime = (0.2f, 0.4f),
            Speed = (3, 8),
            Spread = 80,
            Scale = (1.1f, 0.5f),
            Color = (Color.White, Color.White.Fade(0.5f)),
        });

    /// <summary>
    /// The angle is local to the bullet's node, so it adds to the bullet's own heading: for a
    /// bullet at 30 degrees, 180 gives 210, straight back, and 0 keeps 30.
    /// </summary>
    private static ParticleSystem Attach(Node bullet, float angle, params Burst[] bursts) =>
        new Node("hit", bullet) { LocalRotation = angle }
            .Add(new ParticleSystem(bursts) { SortingLayer = SortingLayer.Overhead });
}
