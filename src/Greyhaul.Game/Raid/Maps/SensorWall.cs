using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>Makes a wall see-through while the player's head is above this point, near it, with nothing between them.</summary>
public sealed class SensorWall : Component
{
    /// <summary>How far up the screen the head may be.</summary>
    public const float Depth = 10;

    private const float Range = 20;
    private const float HeadHeight = 1, RayEndHeight = 0.9f;
    private const int FramesBetweenChecks = 5;

    private readonly List<RaycastHit> hits = [];
    private bool wasOnScreen;

    public required Walls walls { get; init; }

    /// <summary>Colliders that don't count as standing between.</summary>
    public Collider[] IgnoreCollider { get; init; } = [];

    /// <summary>The player's own avatar, which hands itself to every sensor when it starts.</summary>
    public Node? transCharacter { get; set; }

    /// <summary>The picture whose coming into view and leaving it the sensor notices.</summary>
    public Renderer? Renderer { get; init; }

    protected override void Awake() => Run(Check());

    protected override void Update()
    {
        if (Renderer is null || Renderer.IsVisible == wasOnScreen) return;
        wasOnScreen = Renderer.IsVisible;
        SetOpaque(wasOnScreen);
    }

    private IEnumerator<Wait> Check()
    {
        while (true)
        {
            if (transCharacter is { IsAlive: true } avatar) SetOpaque(!IsBehind(avatar.Position));
            for (int frame = 0; frame < FramesBetweenChecks; frame++) yield return Wait.EndOfFrame;
        }
    }

    private void SetOpaque(bool isOpaque)
    {
        if (isOpaque) walls.Show();
        else walls.Hide();
    }

    private bool IsBehind(Vector2 avatar)
    {
        var sensor = Node.Position;
        var toHead = avatar + new Vector2(0, HeadHeight) - sensor;
        if (toHead.Length() > Range || toHead.Y is <= 0 or >= Depth) return false;
        float length = Vector2.Distance(avatar + new Vector2(0, RayEndHeight), sensor);
        foreach (var hit in Physics.Current.RaycastAll(sensor, toHead, length, hits))
            if (StandsBetween(hit.Collider)) return false;
        return true;
    }

    private bool StandsBetween(Collider collider) =>
        collider.Tag is not (Tags.Character or Tags.Loot or Tags.WallsSensor or Tags.Bullet or Tags.Bot or Tags.ObjectMap)
        && Array.IndexOf(IgnoreCollider, collider) < 0;
}
