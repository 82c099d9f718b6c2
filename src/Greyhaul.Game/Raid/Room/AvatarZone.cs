using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>A piece of ground that notices the own avatar's feet. Bullets, rays and everybody else pass it by.</summary>
internal sealed class AvatarZone : Component
{
    private Vector2 radii;
    private CharacterManager? inside;

    public event Action<CharacterManager>? Entered, Left;

    /// <summary>A box that counts the avatar in as soon as its feet touch it.</summary>
    public static AvatarZone Place(Vector2 at, Vector2 size)
    {
        var zone = Create(at);
        var trigger = zone.Node.Add(new BoxCollider(size) { IsTrigger = true });
        trigger.TriggerEntered += other => Tell(zone.Entered, other);
        trigger.TriggerExited += other => Tell(zone.Left, other);
        return zone;
    }

    /// <summary>The ellipse that a ring of this size is drawn on: it counts the point under the feet, as a player sees it.</summary>
    public static AvatarZone PlaceRing(Vector2 at, Vector2 size)
    {
        var zone = Create(at);
        zone.radii = size / 2;
        return zone;
    }

    private static AvatarZone Create(Vector2 at) =>
        new Node(nameof(AvatarZone)) { Position = at, Tag = Tags.Output, Layer = Layers.Underfoot }.Add<AvatarZone>();

    /// <summary>Whether a point of the ground lies within the ellipse of a centre and a size, its edge included.</summary>
    public static bool IsInRing(Vector2 centre, Vector2 size, Vector2 point) => ((point - centre) / (size / 2)).LengthSquared() <= 1;

    protected override void FixedUpdate()
    {
        if (radii == Vector2.Zero) return;
        var avatar = CharacterManager.Own is { IsInPlay: true } own && IsInRing(Node.Position, radii * 2, own.Feet) ? own : null;
        if (avatar == inside) return;
        if (inside is { } left) Left?.Invoke(left);
        inside = avatar;
        if (avatar is not null) Entered?.Invoke(avatar);
    }

    private static void Tell(Action<CharacterManager>? listeners, Collider other)
    {
        if (!other.IsTrigger && other.Node.Get<CharacterManager>() is { IsOwnAvatar: true, IsInPlay: true } avatar)
            listeners?.Invoke(avatar);
    }
}
