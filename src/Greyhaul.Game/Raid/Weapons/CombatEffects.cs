using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>The scene's pool of bullets and spent cases. It is made on first use.</summary>
public sealed class CombatEffects : Component
{
    private const int BulletId = 1, CaseId = 2;
    private const string StandardFlash = "3";

    private ObjectPool pool = null!;

    public static CombatEffects Current =>
        World.Current.Find<CombatEffects>() ?? new Node(nameof(CombatEffects)).Add<CombatEffects>();

    public static Sprite Art(string name) => World.Current.Assets.Sprite($"Effects/{name}");

    /// <summary>The flash of a gun's muzzle device, or the standard one.</summary>
    public static ParticleSystem MuzzleFlash(Gun gun)
    {
        var device = gun.InUse(TypeModificationsGuns.MuzzleDevice);
        var flame = new Burst(Art($"flash_{(device is { Flash: not "" } ? device.Flash : StandardFlash)}"))
        {
            Lifetime = (0.06f, 0.08f),
            Spread = 14,
            Scale = (1.25f, 0.9f),
            Color = (Color.White, Color.White.Fade(0.5f)),
        };
        var light = Color.Hex(0xFFB45A, device is { IsSilencer: true } ? 0.15f : 0.5f);
        var glow = new Burst(Art("puff"))
        {
            Lifetime = (0.08f, 0.1f),
            Scale = (4, 3),
            Color = (light, light.Fade(0)),
            Material = Material.Glow,
        };
        return new(glow, flame);
    }

    public Bullet TakeBullet(Vector2 muzzle, float angle) => pool.Take(BulletId, muzzle, angle).Get<Bullet>()!;

    public Sleeve TakeCase(Vector2 port, float angle) => pool.Take(CaseId, port, angle).Get<Sleeve>()!;

    /// <summary>Has every effect's picture made now, so that the first shot does not wait for one.</summary>
    public static void Preload(Camera camera)
    {
        var assets = camera.World.Assets;
        camera.World.Display.Preload(assets.SpriteNames("Effects/").Select(assets.Sprite), camera.PixelsPerUnit);
    }

    protected override void Awake()
    {
        pool = Node.Add<ObjectPool>();
        pool.Register(BulletId, node => node.Add<Bullet>());
        pool.Register(CaseId, node => node.Add<Sleeve>());
    }
}

internal static class VariedSounds
{
    private const float PitchSpread = 0.1f;

    /// <summary>Plays a clip a little off its pitch, so that no two sound alike, at the volume that is set now.</summary>
    public static void PlayVaried(this AudioSource source, AudioClip? clip, float range)
    {
        if (clip is null || SoundManager.Instance is not { } manager) return;
        (source.Volume, source.MaxDistance) = (manager.GetSettings().GetSoundVolumeCorrected(), range);
        source.Pitch = 1 + source.World.Random.Range(-PitchSpread, PitchSpread);
        source.PlayOneShot(clip);
    }
}
