namespace HundredDays.Engine.Host;

/// <summary>One instance per type, for modules that hang their state on a host.</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> items = [];

    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (!items.TryGetValue(typeof(T), out var item))
        {
            item = create();
            items[typeof(T)] = item;
        }

        return (T)item;
    }

    public T? Get<T>()
        where T : class => items.TryGetValue(typeof(T), out var item) ? (T)item : null;

    public void Set<T>(T item)
        where T : class => items[typeof(T)] = item;
}
