namespace Engine.Events;

/// <summary>
/// Typed publish/subscribe. Handlers registered or removed while a record is being sent take effect
/// from the next send. Registering and removing outside a send change the handler list in place, so
/// components that listen while enabled (labels shown and hidden with their pop-ups) allocate nothing.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<Type, HandlerList> _handlers = [];

    /// <summary>A type's handlers, and how many sends are walking them; a list being walked is never changed.</summary>
    private sealed class HandlerList
    {
        public readonly List<Delegate> Items = [];
        public int Walks;
    }

    public void Register<T>(Action<T> handler) => Writable(typeof(T)).Items.Add(handler);

    public void Unregister<T>(Action<T> handler)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list)) return;
        var i = list.Items.IndexOf(handler);
        if (i >= 0) Writable(typeof(T)).Items.RemoveAt(i);
    }

    public void Send<T>(T record)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list)) return;
        // Changes made meanwhile go to a copy (see Writable), so this walk sees the handlers there were when it began.
        list.Walks++;
        try
        {
            var items = list.Items;
            for (var i = 0; i < items.Count; i++) ((Action<T>)items[i])(record);
        }
        finally
        {
            list.Walks--;
        }
    }

    public int CountOf<T>() => _handlers.TryGetValue(typeof(T), out var list) ? list.Items.Count : 0;

    /// <summary>The type's list to change: the list itself, or a fresh copy when a send is walking it.</summary>
    private HandlerList Writable(Type type)
    {
        if (!_handlers.TryGetValue(type, out var list)) return _handlers[type] = new HandlerList();
        if (list.Walks == 0) return list;
        var copy = new HandlerList();
        copy.Items.AddRange(list.Items);
        return _handlers[type] = copy;
    }
}
