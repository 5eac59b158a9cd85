using System.Diagnostics.CodeAnalysis;

namespace SteadyAim.Engine;

/// <summary>
/// Services the host adds to a world for the game to find, one of each type, such as the platform SDKs.
/// The engine itself never looks in here.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Adds the world's one service of type <typeparamref name="T"/>.</summary>
    public void Add<T>(T service) where T : class
    {
        if (!services.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"This world already has a {typeof(T).Name}.");
    }

    /// <summary>The world's service of type <typeparamref name="T"/>; the host must have added it.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} was added to this world.");

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        bool found = services.TryGetValue(typeof(T), out var value);
        service = found ? (T)value! : null;
        return found;
    }
}
