using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>A piece of ground that notices the own avatar's feet. Bullets, rays and everybody else pass it by.</summary>
internal sealed class AvatarZone : Component
{
    public event Action<CharacterManager>? Entered, Left;

    public static AvatarZone Place(Vector2 at, Vector2 size)
    {
        var node = new Node(nameof(AvatarZone)) { Position = at, Tag = Tags.Output, Layer = Layers.Underfoot };
        var (zone, trigger) = (node.Add<AvatarZone>(), node.Add(new BoxCollider(size) { IsTrigger = true }));
        trigger.TriggerEntered += other => Tell(zone.Entered, other);
        trigger.TriggerExited += other => Tell(zone.Left, other);
        return zone;
    }

    private static void Tell(Action<CharacterManager>? listeners, Collider other)
    {
        if (!other.IsTrigger && other.Node.Get<CharacterManager>() is { IsOwnAvatar: true, IsInPlay: true } avatar)
            listeners?.Invoke(avatar);
    }
}
