using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>A pooled bullet with its tracer and its hit. Every client flies its own; the victim's one counts.</summary>
public sealed class Bullet : Component
{
    public const float Speed = 42;

    private const float Range = 32, SpentSeconds = 2, SoundRange = 5, TracerLength = 2.2f, TracerWidth = 1.3f;
    private const int BodySoundOneIn = 5, RicochetPercent = 20;

    private Rigidbody body = null!;
    private SpriteRenderer tracer = null!;
    private ParticleSystem Spark = null!, blood = null!;
    private AudioSource sound = null!;
    private AudioClip[] HitBody = [];
    private AudioClip HitСoncrete = null!, HitСoncreteRicochet = null!;
    private Vector2 muzzle;
    private double returnAt;

    /// <summary>The view id of whoever fired it.</summary>
    public int IdShot { get; private set; }

    public int Damage { get; private set; }
    public bool IsHit { get; private set; }

    /// <summary>Whether a bullet ends at a collider.</summary>
    public static bool IsStoppedBy(Collider collider) =>
        collider is { IsTrigger: true, Tag: not (Tags.Bullet or Tags.Loot or Tags.Output), Node.Layer: not Layers.Underfoot };

    /// <summary>Launches it from where it lies, the muzzle.</summary>
    /// <param name="barrelLength">It flies this far unseen first, so it meets whatever the barrel pokes through.</param>
    public void Push(int damage, int idShot, float barrelLength)
    {
        var direction = Angles.Direction(Node.Rotation);
        (Damage, IdShot, IsHit, muzzle) = (damage, idShot, false, Node.Position);
        Node.Position -= direction * barrelLength;
        body.Velocity = direction * Speed;
        returnAt = Clock.Now + Range / Speed;
    }

    public void Return() => Node.Get<PoolObject>()!.Return();

    protected override void Awake()
    {
        Node.Tag = Tags.Bullet;
        body = Node.Add<Rigidbody>();
        body.Swept += Meet;
        Node.Add<SmoothMotion>();
        sound = SoundManager.AddSource(Node);
        HitBody = [Assets.Sound("hit_body_1"), Assets.Sound("hit_body_2"), Assets.Sound("hit_body_3")];
        (HitСoncrete, HitСoncreteRicochet) = (Assets.Sound("hit_concrete"), Assets.Sound("hit_ricochet"));
        tracer = SpriteRenderer.Create("tracer", Node, CombatEffects.Art("tracer"));
        tracer.SortingLayer = SortingLayer.Overhead;
        (Spark, blood) = (HitEffects.OnScenery(Node), HitEffects.OnBody(Node));
    }

    // The tracer grows out of the muzzle, and never reaches back into the gun.
    protected override void LateUpdate()
    {
        float flown = IsHit ? 0 : Vector2.Dot(Node.Position - muzzle, body.Velocity) / Speed;
        tracer.Enabled = flown > 0;
        if (flown > 0) tracer.Node.LocalScale = new(MathF.Min(flown, TracerLength) / tracer.Sprite!.Size.X, TracerWidth);
        if (Clock.Now >= returnAt) Return();
    }

    private void Meet(RaycastHit hit)
    {
        if (!IsStoppedBy(hit.Collider)) return;
        var victim = hit.Collider.Node.Get<CharacterManager>();
        if (victim?.View.ViewId == IdShot) return;

        (IsHit, body.Velocity, returnAt) = (true, Vector2.Zero, Clock.Now + SpentSeconds);
        var random = World.Random;
        if (victim is null)
        {
            Spark.Play();
            sound.PlayVaried(random.Next(100) < RicochetPercent ? HitСoncreteRicochet : HitСoncrete, SoundRange);
            return;
        }
        blood.Play();
        if (random.Next(BodySoundOneIn) == 0) sound.PlayVaried(random.Pick(HitBody), SoundRange);
        victim.Damage(Damage, IdShot);
    }
}
