namespace PetDash.Engine.Services;
/// <summary>
/// The services a host gives its world (ads, analytics, haptics ...), one per type. The host fills it before the
/// first scene loads; tests put recording fakes in.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Gives the world <paramref name="service"/> as its <typeparamref name="T"/>, replacing an earlier one.</summary>
    public void Add<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The world's <typeparamref name="T"/>; a host that gave none is a set-up fault, reported by name.</summary>
    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"the host gave this world no {typeof(T).Name}");
}
