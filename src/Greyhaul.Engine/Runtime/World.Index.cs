/*
 * Keeps lists of entities by class and by tag, so that lookups needn't search the whole world.
 * Entries are appended and removed without reordering, which keeps the class lists oldest first.
 * Lookups skip dead entities that are still listed.
 */
namespace Greyhaul.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, List<Entity>> byType = [];
    private readonly Dictionary<string, List<Entity>> byTag = [];
    private int lastId;

    /// <summary>The oldest living component or node of a class, or null: what a static <c>Instance</c> reads.</summary>
    public T? Find<T>() where T : Entity => (T?)Oldest(typeof(T));

    /// <summary>Every living component or node of a class, oldest first, active or not.</summary>
    public Living<T> All<T>() where T : Entity => new(Bucket(byType, typeof(T)));

    public Living<Node> Tagged(string tag) => new(Bucket(byTag, tag));

    internal int NextId() => ++lastId;

    internal void Index(Entity entity)
    {
        // An entity is listed under its own class and each base class below Node or Component.
        // Those two have no list, so a plain Node isn't found by class.
        for (var type = entity.GetType(); IsIndexed(type); type = type.BaseType!) Bucket(byType, type).Add(entity);
    }

    internal void Unindex(Entity entity)
    {
        for (var type = entity.GetType(); IsIndexed(type); type = type.BaseType!) byType[type].RemoveLast(entity);
    }

    internal void Retag(Node node, string from, string to)
    {
        if (from != "") byTag[from].RemoveLast(node);
        if (to != "") Bucket(byTag, to).Add(node);
    }

    private Entity? Oldest(Type type)
    {
        // Looks without making a list, unlike All, whose view must hold the very list that later
        // entities join.
        if (!byType.TryGetValue(type, out var entities)) return null;
        foreach (var entity in entities)
            if (entity.IsAlive) return entity;
        return null;
    }

    private static bool IsIndexed(Type type) => type != typeof(Node) && type != typeof(Component);

    private static List<Entity> Bucket<TKey>(Dictionary<TKey, List<Entity>> index, TKey key) where TKey : notnull =>
        index.GetOrAdd(key, static _ => []);
}
