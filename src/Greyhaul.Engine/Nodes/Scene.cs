namespace Greyhaul.Engine;

/// <summary>A loaded scene: root nodes that end together.</summary>
public sealed class Scene
{
    internal Scene(string name, int index) => (Name, Index) = (name, index);

    public string Name { get; }

    /// <summary>Its place in the scene list.</summary>
    public int Index { get; }

    internal List<Node> Roots { get; } = [];
}

/// <summary>A scene that was asked for. It is ready to start at a progress of <see cref="Ready"/>.</summary>
public sealed class SceneLoad
{
    public const float Ready = 0.9f;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
