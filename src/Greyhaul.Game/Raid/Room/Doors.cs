/*
 * Opens a key door on the clients through one networked call. Open only sends that call; its
 * handler, which Awake registers, starts a coroutine that slides the leaf, then removes the
 * obstacle and fades the sprite. The isOpen flag ties the steps together: it ends the offer to
 * players and lets the slide run only once.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>A key door. One player opens it for everybody, and it stays open.</summary>
public sealed class Doors : Interactable
{
    private const float Speed = 1, SpriteAlpha = 128 / 255f, SoundRange = 16;
    private const string OpeningSound = "door_open";

    private static readonly NetCall OpenCall = new(nameof(OpenNetplay), From.Anyone);

    private readonly MapDoor door;
    private readonly SpriteRenderer DoorSprite;
    private readonly Node DoorCollider;

    private Doors(MapDoor door, SpriteRenderer leaf, Node obstacle) =>
        (this.door, DoorSprite, DoorCollider) = (door, leaf, obstacle);

    public Lut Key => door.Key;

    /// <summary>True from the moment it starts to open.</summary>
    public bool isOpen { get; private set; }

    public override bool IsOffered => !isOpen;
    public override string Title => new Loot(Key).GetName();
    public override Rect Outline => door.Leaf.Bounds;

    protected override Vector2 Footprint => door.Obstacle.Footprint.Size;

    public static Doors Place(MapDoor door, Scenery scenery)
    {
        var node = NetView.Of(new(nameof(Doors)) { Position = door.At }).Node;
        node.Add<SortingGroup>();
        return node.Add(new Doors(door, SpriteRenderer.Create("Leaf", node, door.Leaf), scenery.Block(door.Obstacle)));
    }

    public void Open() => View.Call(OpenCall, Target.AllBuffered);

    protected override void Awake() => View.On(OpenCall, OpenNetplay);

    private void OpenNetplay()
    {
        // A repeated call, say from two players who open the door at the same moment, finds isOpen
        // set and does nothing.
        if (!isOpen) Run(DoorOpen());
    }

    private IEnumerator<Wait> DoorOpen()
    {
        isOpen = true;
        SoundManager.PlaySoundInPosition(Assets.Sound(OpeningSound), Node, SoundRange);
        var leaf = DoorSprite.Node;
        while (leaf.LocalPosition.Y <= MapDoor.OpenLimit)
        {
            yield return Wait.Frame;
            leaf.LocalPosition += new Vector2(0, Speed * Clock.Delta);
        }
        // The obstacle goes only once the leaf has passed its limit, so the doorway stays blocked
        // during the slide.
        DoorCollider.Destroy();
        DoorSprite.Color = Color.White.Fade(SpriteAlpha);
    }
}
