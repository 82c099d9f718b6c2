using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>
/// A raid container, of which every player loots their own copy, or the bag where somebody died, which all players share.
/// </summary>
public sealed partial class LutBox : Interactable, IItemContainer, IStreamed
{
    /// <summary>Icon indices other than a rank's: the container's own picture, and that of a dead bot.</summary>
    public const int OwnIcon = -2, DeadManIcon = -1;

    private static readonly Vector2 BagFootprint = new(1.2f, 0.6f);

    private readonly ContainerKind? kind;
    private readonly Sprite picture;
    private bool isHeldHere;

    private LutBox(ContainerKind? kind)
    {
        (this.kind, Name, IsDeadBody) = (kind, kind?.Name ?? "", kind is null);
        Icon = picture = kind?.Icon ?? SceneryArt.DeadBag;
        Footprint = kind is null ? BagFootprint : SceneryKit.Load().Props[kind.Prop].Footprint;
    }

    /// <summary>A container's localization key, or the dead character's name.</summary>
    public string Name { get; private set; }

    public Sprite? Icon { get; private set; }

    public bool IsDeadBody { get; private set; }

    /// <summary>Its contents have arrived.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>It is filled, and the master does not hold it open.</summary>
    public bool IsReady { get; private set; }

    public int Row => kind?.Row ?? 0;

    public int Column => kind?.Column ?? 0;

    /// <summary>A container's contents as they were received.</summary>
    public List<Loot> Loots { get; } = [];

    /// <summary>A container's grid as this player left it; empty until then.</summary>
    public string NestedItems { get; set; } = "";

    /// <summary>A dead box's loadout.</summary>
    public PackCharacter? PackCharacter { get; private set; }

    public override string Title => IsDeadBody ? Name : LocalizationManager.Localize(Name);

    public override Rect Outline => picture.Bounds;

    protected override Vector2 Footprint { get; }

    /// <summary>A container of the map, drawn by the scenery. Every client places them in the same order.</summary>
    public static LutBox Place(ContainerKind kind, Vector2 at, Node? parent = null) =>
        NetView.Of(new(kind.Prop, parent) { Position = at }).Node.Add(new LutBox(kind));

    /// <summary>The template of a dead box. The master fills a new one with <see cref="SetDeadBody"/>.</summary>
    public static void BuildDeadBox(Node node)
    {
        node.Add(new SpriteRenderer { Sprite = SceneryArt.DeadBag, SortingLayer = SortingLayer.Shadows, Order = 1 });
        node.Add(new LutBox(null));
    }

    /// <summary>The looting window has opened it, or let go of it.</summary>
    public void SetHeld(bool isHeld) => (isHeldHere, IsReady) = (isHeld, IsFilled && !isHeld);

    // Worked out anew at every tick, so that a box which a master held open as it left does not stay shut for good.
    void IStreamed.Stream(NetStream stream) => IsReady = stream.Sync(IsFilled && !isHeldHere) && IsFilled;
}
