namespace Engine.Events;

/// <summary>
/// Typed publish/subscribe. Handlers registered or removed while a record is being sent take effect
/// from the next send.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<Type, Delegate[]> _handlers = [];

    public void Register<T>(Action<T> handler)
    {
        _handlers.TryGetValue(typeof(T), out var list);
        _handlers[typeof(T)] = [.. list ?? [], handler];
    }

    public void Unregister<T>(Action<T> handler)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list)) return;
        var i = Array.IndexOf(list, handler);
        if (i < 0) return;
        _handlers[typeof(T)] = [.. list[..i], .. list[(i + 1)..]];
    }

    public void Send<T>(T record)
    {
        // The array is replaced, never changed in place, so this walk is safe against (un)registration.
        if (!_handlers.TryGetValue(typeof(T), out var list)) return;
        foreach (var handler in list) ((Action<T>)handler)(record);
    }

    public int CountOf<T>() => _handlers.TryGetValue(typeof(T), out var list) ? list.Length : 0;
}
