namespace Engine.Scene;

/// <summary>
/// The objects a world has one of, found by their type. Adding replaces: the last one added wins.
/// A destroyed component is not found any more, even when nobody removed it.
/// </summary>
public sealed class WorldServices
{
    // Work a world started elsewhere (a task, a handler) may look a service up while the frame runs.
    private readonly Lock gate = new();
    private readonly Dictionary<Type, object> services = new();

    public void Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        lock (gate)
        {
            services[typeof(T)] = service;
        }
    }

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}");

    public T? TryGet<T>() where T : class
    {
        object? found;
        lock (gate)
        {
            services.TryGetValue(typeof(T), out found);
        }

        return found is Component { IsDestroyed: true } ? null : (T?)found;
    }

    /// <summary>Removes the service only if it is still the one registered: a newer one stays.</summary>
    public bool Remove<T>(T service) where T : class
    {
        lock (gate)
        {
            if (services.TryGetValue(typeof(T), out var known) && ReferenceEquals(known, service))
            {
                return services.Remove(typeof(T));
            }

            return false;
        }
    }
}
