namespace Greyhaul.Engine;

/// <summary>The scene list and what is loaded of it. Loads and unloads happen at the start of the next frame, in order.</summary>
public sealed class Scenes
{
    private readonly World world;
    private readonly OrderedDictionary<string, Action> list = [];
    private readonly List<Scene> loaded = [new("", -1)];
    private readonly Queue<Action> requests = [];
    private Scene? building;

    internal Scenes(World world) => this.world = world;

    /// <summary>Raised when a scene has been built and its components are awake, before any of them starts.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>The scene that was last loaded alone.</summary>
    public Scene Active => loaded[0];

    public IReadOnlyCollection<string> Names => list.Keys;

    internal Scene Persistent { get; } = new("Persistent", -1);
    internal Scene Home => building ?? Active;
    internal List<Scene> AllLoaded => loaded;

    /// <summary>Appends a scene to the list. The nodes that <paramref name="build"/> makes belong to it.</summary>
    public void Register(string name, Action build) => list[name] = build;

    public bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    public SceneLoad Load(int index) => Load(list.GetAt(index).Key);

    /// <summary>Loads a scene in place of all loaded ones.</summary>
    public SceneLoad Load(string name) => Request(name, alone: true);

    /// <summary>Loads a scene on top of the loaded ones.</summary>
    public SceneLoad LoadAdditive(string name) => Request(name, alone: false);

    /// <summary>Unloads the oldest copy of a scene that was loaded on top.</summary>
    public void Unload(string name) => requests.Enqueue(() =>
    {
        if (loaded.Skip(1).FirstOrDefault(scene => scene.Name == name) is not { } scene) return;
        Destroy(scene);
        loaded.Remove(scene);
    });

    internal void ApplyRequests()
    {
        for (int count = requests.Count; count > 0; count--) world.Notify(requests.Dequeue());
    }

    internal void DestroyAll()
    {
        DestroyLoaded();
        Destroy(Persistent);
    }

    private SceneLoad Request(string name, bool alone)
    {
        if (!list.ContainsKey(name)) throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        var load = new SceneLoad { Progress = SceneLoad.Ready };
        requests.Enqueue(() => Build(name, alone, load));
        return load;
    }

    private void Build(string name, bool alone, SceneLoad load)
    {
        world.Log.Info($"Loading the scene {name}.");
        if (alone)
        {
            DestroyLoaded();
            loaded.Clear();
        }
        var scene = new Scene(name, list.IndexOf(name));
        building = scene;
        loaded.Add(scene);
        world.Notify(list[name]);
        building = null;
        (load.Progress, load.IsDone) = (1, true);
        world.Notify(Loaded, scene);
    }

    private void DestroyLoaded()
    {
        for (int i = loaded.Count - 1; i >= 0; i--) Destroy(loaded[i]);
    }

    private static void Destroy(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) root.Die();
        while (scene.Roots.Count > 0) scene.Roots[^1].DestroyNow();
    }
}
