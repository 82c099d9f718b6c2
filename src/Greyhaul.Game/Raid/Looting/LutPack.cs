using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>One item on the ground: drawn for a spot of the map when the raid starts, or dropped by a player.</summary>
public sealed partial class LutPack : Pickup
{
    private const float GunScale = 0.57f;

    /// <summary>Icons are drawn for the grid, a unit to a cell; on the ground their longer side is kept between these.</summary>
    private const float SmallestIcon = 0.7f, LargestIcon = 1.15f, IconShare = 0.6f;

    private static readonly NetCall<int, string> SetLootCall = new(nameof(SetLoot), From.Master);
    private static readonly NetCall DeactiveCall = new(nameof(Deactive), From.Master);

    private readonly LootSource? source;
    private Rect outline;

    private LutPack(LootSource? source) => this.source = source;

    public Loot? ActiveLoot { get; private set; }

    public override bool IsOffered => ActiveLoot is not null && IsRunning;

    public override string Title => ActiveLoot?.GetName() ?? "";

    public override Rect Outline => outline;

    /// <summary>A ground spot of the map. Every client places them in the same order.</summary>
    public static LutPack Place(LootSource source, Vector2 at, Node? parent = null) =>
        NetView.Of(new(nameof(LutPack), parent) { Position = at }).Node.Add(new LutPack(source));

    /// <summary>The template of a dropped item. The master fills a new one with <see cref="SetItem"/>.</summary>
    public static void BuildDropped(Node node) => node.Add(new LutPack(null));

    /// <summary>A gun with all that is fitted to it, and no hands on it.</summary>
    public static Node GetObjectGun(Gun gun, Node? parent = null) => GunConnect.Create(gun, parent).Node;

    /// <summary>Master only: draws the spot's item for everybody, unless an earlier master has.</summary>
    public void AutoSetLoot()
    {
        if (source is null || ActiveLoot is not null || !IsRunning) return;
        if (LootDraw.One(source.Candidates()) is { } item) SetItem(Loot.GetHashSave(item));
        else View.Call(DeactiveCall, Target.AllBuffered);
    }

    /// <summary>Master only: lays the item of that hash here for everybody.</summary>
    public void SetItem(string hash) => View.Call(SetLootCall, Target.AllBuffered, View.ViewId, hash);

    protected override void Awake()
    {
        Node.Tag = Tags.Loot;
        View.On(SetLootCall, SetLoot);
        View.On(DeactiveCall, Deactive);
        View.On(PickUpCall, PickUpRPC);
        View.On(GiveCall, GiveRPC);
    }

    private void Deactive() => Node.Active = false;

    private void SetLoot(int viewId, string hash)
    {
        if (viewId != View.ViewId) return;
        Node.DestroyChildren();
        ActiveLoot = LootDraw.Read(hash);
        Enabled = ActiveLoot is not null;
        if (ActiveLoot is not { } item) return;

        item.IsSearched = true;
        var picture = item.Definition is Gun gun
            ? GetObjectGun(gun, Node)
            : SpriteRenderer.Create("Icon", Node, item.GetIcon()).Node;
        var bounds = picture.GetInChildren<SpriteRenderer>().Where(part => part.Sprite is not null)
            .Select(part => part.LocalBounds.Transformed(part.Node.Matrix))
            .DefaultIfEmpty(Rect.Unit).Aggregate((a, b) => a.Union(b));
        float scale = item.Definition is Gun ? GunScale : IconScale(bounds.Size) * item.GetScaleFactor();
        (picture.LocalScale, picture.LocalPosition) = (new(scale), (Node.Position - bounds.Center) * scale);
        outline = Rect.Around(Vector2.Zero, bounds.Size * scale);
        new Node(nameof(LootGlow), Node).Add(new LootGlow(outline));
    }

    private static float IconScale(Vector2 size)
    {
        float side = MathF.Max(size.X, size.Y);
        return Math.Clamp(side * IconShare, SmallestIcon, LargestIcon) / side;
    }
}
