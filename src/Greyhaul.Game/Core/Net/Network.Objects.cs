using Greyhaul.Netplay;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Game.Core;

// Making, finding and destroying networked objects.
public sealed partial class Network
{
    private readonly Dictionary<int, NetView> views = [];
    private (Scene? Scene, int LastId) placed;

    /// <summary>Makes a template on every client, owned by this player until it leaves. Null outside a room.</summary>
    public Node? Instantiate(string template, Vector2 position, float rotation = 0) =>
        Announce(template, position, rotation, forRoom: false);

    /// <summary>Makes a template that belongs to the room, and so to whoever is master. Null unless this client is.</summary>
    public Node? InstantiateRoomObject(string template, Vector2 position, float rotation = 0) =>
        Announce(template, position, rotation, forRoom: true);

    /// <summary>Owner only: destroys a networked object on every client.</summary>
    public bool Destroy(NetView view)
    {
        if (!client.Despawn(view.ViewId)) return false;
        view.Node.Destroy();
        return true;
    }

    /// <summary>The living object with that id. Any number is safe to ask for.</summary>
    public NetView? FindView(int viewId) => views.GetValueOrDefault(viewId) is { IsAlive: true } view ? view : null;

    internal int NextSceneViewId()
    {
        placed = (world.Scenes.Active, placed.Scene == world.Scenes.Active ? placed.LastId + 1 : 1);
        return placed.LastId;
    }

    internal void Register(NetView view)
    {
        views[view.ViewId] = view;
        view.RefreshOwner(Room);
    }

    internal void Unregister(NetView view)
    {
        if (views.GetValueOrDefault(view.ViewId) == view) views.Remove(view.ViewId);
    }

    private void WireObjects()
    {
        client.Spawned += OnSpawned;
        client.Despawned += viewId => FindView(viewId)?.Node.Destroy();
        client.CallReceived += OnCall;
        client.StreamReceived += OnStreams;
        client.PlayerEntered += _ => owesEveryValue = true;
        client.PlayerLeft += player => playheads.Remove(player.Number);
    }

    private Node? Announce(string template, Vector2 position, float rotation, bool forRoom)
    {
        if (!world.Templates.Contains(template))
            throw new ArgumentException($"There is no template \"{template}\".", nameof(template));
        return client.Spawn(template, position.X, position.Y, rotation, forRoom) is { } spawn ? Build(spawn) : null;
    }

    private void OnSpawned(Spawn spawn)
    {
        if (world.Templates.Contains(spawn.Template)) world.Notify(each => Build(each), spawn);
        else world.Log.Warning($"A peer asked for the unknown template \"{spawn.Template}\".");
    }

    private Node Build(Spawn spawn) => world.Templates.Create(spawn.Template, new(spawn.X, spawn.Y), node =>
    {
        node.LocalRotation = spawn.Angle;
        node.Add(new NetView(this, spawn.ViewId, spawn.Owner));
    });

    private void RefreshOwners()
    {
        foreach (var view in views.Values) view.RefreshOwner(Room);
    }

    private void ForgetRoom()
    {
        foreach (var view in views.Values.Where(view => !ViewIds.IsScene(view.ViewId)).ToList()) view.Node.Destroy();
        playheads.Clear();
        RefreshOwners();
    }
}
