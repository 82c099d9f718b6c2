using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>Something on the map that offers itself to the interact button. Its node lies on the ground.</summary>
public abstract class Interactable : NetComponent
{
    /// <summary>Sent by the master through the avatars: the object with that view id has been picked up.</summary>
    internal static readonly NetCall<int> DestroyObjectCall = new("DestroyObject", From.Master);

    /// <summary>False while there is nothing to take or to open.</summary>
    public virtual bool IsOffered => IsRunning;

    /// <summary>What the player is told that it is.</summary>
    public abstract string Title { get; }

    /// <summary>What its picture covers, from its position.</summary>
    public abstract Rect Outline { get; }

    /// <summary>The size of the ground that it takes up.</summary>
    protected abstract Vector2 Footprint { get; }

    /// <summary>Where somebody who stands on a point of the ground would touch it.</summary>
    public Vector2 NearestPointTo(Vector2 feet) =>
        Vector2.Clamp(feet, Node.Position - Footprint / 2, Node.Position + Footprint / 2);

    public float DistanceTo(Vector2 feet) => Vector2.Distance(feet, NearestPointTo(feet));
}

/// <summary>A loose thing, which a player can carry off.</summary>
public abstract class Pickup : Interactable
{
    /// <summary>What is dropped against a wall can be taken again, but never through that wall.</summary>
    protected override Vector2 Footprint => new(0.6f);

    /// <summary>Master only: removes it for everybody. The call goes through every avatar, so it outlasts any one of them.</summary>
    public void DestroyAll()
    {
        int id = View.ViewId;
        foreach (var avatar in World.Tagged(Tags.Character))
            avatar.Get<NetView>()?.Call(DestroyObjectCall, Target.AllBuffered, id);
    }
}
