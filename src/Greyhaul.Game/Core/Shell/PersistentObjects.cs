namespace Greyhaul.Game.Core;

/// <summary>Keeps the first node that carries it across scenes; a later copy removes itself.</summary>
public abstract class Persistent<T> : Component where T : Persistent<T>
{
    public static T? instance => World.Current.Find<T>();

    protected override void Awake()
    {
        if (instance == this) Node.KeepAcrossScenes();
        else Node.Destroy();
    }
}

/// <summary>Marks the canvas that lies over every scene, with the toast and the busy overlay.</summary>
public sealed class NoDestroyCanvas : Persistent<NoDestroyCanvas>
{
    public static void Create()
    {
        var canvas = new Canvas(CanvasOrder.Persistent, new LoadPanel(), new PanelSmallInfo());
        canvas.Add<AddiveScene>();
        canvas.Add<FrameLOCKER>();
        canvas.Add<TroubleNotice>();
        canvas.Add<NoDestroyCanvas>();
    }
}

/// <summary>Marks the root of the inventory window.</summary>
public sealed class NoDestroyInventory : Persistent<NoDestroyInventory>;
