namespace Greyhaul.Engine;

// The services: what would be static state elsewhere, and what only the program or a test can give the world.
public sealed partial class World
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Whether any <see cref="IFinishing"/> service would lose something if the program ended now.</summary>
    public bool HasWorkDue => services.Values.OfType<IFinishing>().Any(service => service.HasWorkDue);

    /// <summary>This world's one <typeparamref name="T"/>, made on first use: the home of what would be a static field.</summary>
    public T Service<T>() where T : class, new()
    {
        if (Optional<T>() is { } service) return service;
        using var scope = Enter();
        return Provide(new T());
    }

    /// <summary>Hands the world a service that only the program or a test can make.</summary>
    public T Provide<T>(T service) where T : class
    {
        services.Add(typeof(T), service);
        if (service is IPolled poll) polled.Add(poll);
        if (service is IStepped step) stepped.Add(step);
        return service;
    }

    public T Required<T>() where T : class =>
        Optional<T>() ?? throw new InvalidOperationException($"This world was given no {typeof(T).Name}.");

    public T? Optional<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    /// <summary>
    /// A piece that the needer cannot work without: this world's service of the class, or else its oldest living node
    /// or component of it. Look it up once where the needer starts and keep it; a missing one throws, naming both.
    /// </summary>
    public T Require<T>(string needer) where T : class =>
        Optional<T>() ?? Oldest(typeof(T)) as T ?? throw new MissingPieceException(needer, typeof(T));
}
