using Greyhaul.Game.Core;

namespace Greyhaul.Game.HouseBuilding;

/// <summary>For trying out streams: makes a copy of a template on every client when its owner presses Space.</summary>
public sealed class Test(string bullet) : NetComponent, IStreamed
{
    private bool isShooting;

    public void Stream(NetStream stream) => isShooting = stream.Sync(isShooting);

    protected override void Awake() => View.Observe(this);

    protected override void Update()
    {
        if (View.IsMine) isShooting = World.Input.WasPressed(Key.Space);
        if (isShooting) World.Templates.Create(bullet, Node.Position);
    }
}

/// <summary>Moves its node to and fro along one axis or both.</summary>
public sealed class PingPong(float offset, float speed, bool axisX, bool axisY) : Component
{
    private Vector2 start;

    protected override void Start() => start = Node.LocalPosition;

    protected override void Update()
    {
        var swung = start + new Vector2(Motion.PingPong((float)Clock.Now * speed, offset));
        Node.LocalPosition = new(axisX ? swung.X : Node.LocalPosition.X, axisY ? swung.Y : Node.LocalPosition.Y);
    }
}

/// <summary>An empty component to hang experiments on.</summary>
public sealed class InventoryTetrisTesting : Component;

/// <inheritdoc cref="InventoryTetrisTesting"/>
public sealed class NewBehaviourScript : Component;
