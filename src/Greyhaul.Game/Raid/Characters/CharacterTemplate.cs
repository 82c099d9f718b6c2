using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>How avatars and bots are put together.</summary>
public static class CharacterTemplate
{
    /// <summary>The name by which a player's avatar is instantiated.</summary>
    public const string Avatar = "Character";

    public const float FeetRadius = 0.4f;
    private static readonly Vector2 HitBox = new(0.9f, 2.1f), HitBoxCentre = new(0, 0.1f);

    public static void Register(Templates templates) =>
        templates.Register(Avatar, node => node.Add(new CharacterController(BuildBody(node, isBot: false))));

    /// <summary>All of a character but its mind. A bot's template adds its own controller after this.</summary>
    public static CharacterManager BuildBody(Node node, bool isBot)
    {
        node.Tag = isBot ? Tags.Bot : Tags.Character;
        node.Add<Rigidbody>();
        node.Add<SmoothMotion>();
        node.Add(new CircleCollider(FeetRadius) { Offset = new(0, -MapData.BodyHeight) });
        node.Add(new CapsuleCollider(HitBox) { Offset = HitBoxCentre, IsTrigger = true });
        node.Add(new NetTransform { SyncRotation = false });

        var axis = new Node("AxisDirection", node);
        axis.Add(new NetTransform { SyncPosition = false });

        var character = node.Add(new CharacterManager(isBot, axis));
        node.Add(new PlaySoundsWalk(character));
        return character;
    }
}
