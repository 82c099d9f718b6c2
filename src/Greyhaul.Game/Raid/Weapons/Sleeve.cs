namespace Greyhaul.Game.Raid;

/// <summary>A pooled spent case: it is thrown, tumbles and fades.</summary>
public sealed class Sleeve : Component
{
    private const float FlightSeconds = 0.5f, FadeSeconds = 0.1f, DegreesPerSecond = -700, Size = 0.8f;

    private SpriteRenderer spriteRenderer = null!;
    private Rigidbody rigidbody2 = null!;
    private double thrownAt;

    /// <param name="flip">The gun points left, so the case flies to the right.</param>
    /// <param name="up">The gun points away from the viewer, so the case falls behind the shooter.</param>
    public void Activate(bool flip, bool up)
    {
        thrownAt = Clock.Now;
        (spriteRenderer.Color, spriteRenderer.Order) = (Color.White, up ? -1 : 1);
        rigidbody2.Velocity = Vector2.Zero;
        rigidbody2.AddForce(new(World.Random.Next(40, 60) * (flip ? 1 : -1), World.Random.Next(80, 110)));
    }

    protected override void Awake()
    {
        Node.LocalScale = new(Size);
        spriteRenderer = Node.Add(new SpriteRenderer { Sprite = CombatEffects.Art("case") });
        rigidbody2 = Node.Add(new Rigidbody { GravityScale = 1 });
        Node.Add<SmoothMotion>();
    }

    protected override void FixedUpdate() => Node.LocalRotation += DegreesPerSecond * Clock.FixedDelta;

    protected override void Update()
    {
        float faded = ((float)(Clock.Now - thrownAt) - FlightSeconds) / FadeSeconds;
        if (faded >= 1) Node.Get<PoolObject>()!.Return();
        else if (faded > 0) spriteRenderer.Color = Color.White.Fade(1 - faded);
    }
}
