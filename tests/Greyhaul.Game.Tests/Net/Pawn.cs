/*
 * Stands in for a networked character and records what reaches it. Build puts a view on the node,
 * a transform that syncs only position, and a child for the aim that syncs only rotation; Pawn
 * comes last and registers its handlers in Awake. The owner moves the nodes in Update, and copies
 * follow through the transforms.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Net;

/// <summary>Networked the way a character is: a body, an aim, a few streamed values and some calls.</summary>
internal sealed class Pawn(Node aim) : NetComponent, IStreamed
{
    public static readonly NetCall<string, Vector2, int, bool> Say = new("Say", From.Anyone);
    public static readonly NetCall<float> Reload = new("Reload", From.Owner);
    public static readonly NetCall Place = new("Place", From.Master);
    public static readonly NetCall<int> Shoot = new("Shoot", From.Owner);

    private bool hasStarted;

    public List<string> Heard { get; } = [];
    public int Shots { get; private set; }
    public string Title { get; set; } = "";
    public bool IsReady { get; set; }
    public Vector2 Walk { get; set; }
    public float Turn { get; set; }
    public Node Aim => aim;

    public static void Build(Node node)
    {
        NetView.Of(node);
        node.Add(new NetTransform { SyncRotation = false });
        var aim = new Node("Aim", node);
        aim.Add(new NetTransform { SyncPosition = false });
        node.Add(new Pawn(aim));
    }

    public void Stream(NetStream stream)
    {
        // The same lines serve sender and receiver: Sync takes the current value and returns the
        // one to keep. Both sides must therefore go through the values in the same order.
        IsReady = stream.Sync(IsReady);
        Title = stream.Sync(Title);
    }

    protected override void Awake()
    {
        View.Observe(this);
        View.On(Say, (text, at, number, flag) => Heard.Add($"{Network.Sender?.NickName}: {text} {at.X} {at.Y} {number} {flag}"));
        View.On(Reload, seconds => Heard.Add($"reload {seconds}"));
        // Tells a call that arrived before Start from one that waited for it.
        View.On(Place, () => Heard.Add(hasStarted ? "placed" : "placed before start"));
        View.On(Shoot, _ => Shots++);
    }

    protected override void Start() => hasStarted = true;

    protected override void Update()
    {
        if (!View.IsMine) return;
        Node.LocalPosition += Walk * Clock.Delta;
        aim.LocalRotation += Turn * Clock.Delta;
    }
}
