namespace Greyhaul.Engine;

/// <summary>Recipes for objects that are made by name, such as those a peer asks for.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Action<Node>> recipes = [];

    /// <param name="name">The name to make it by.</param>
    /// <param name="build">Fills a node that is already named and placed.</param>
    public void Register(string name, Action<Node> build) => recipes[name] = build;

    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <param name="name">A registered name.</param>
    /// <param name="position">Where in the world.</param>
    /// <param name="prepare">Runs on the bare node before the recipe does.</param>
    public Node Create(string name, Vector2 position = default, Action<Node>? prepare = null)
    {
        var build = recipes[name];
        var node = new Node(name) { LocalPosition = position };
        prepare?.Invoke(node);
        build(node);
        return node;
    }
}
