using Engine.Core;

namespace Engine.UI;

/// <summary>The listeners of a button. Copies made from a template point their listeners at the copy.</summary>
public sealed class ClickEvent : ICloneWithMap
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the listeners in the order they were added; a listener added meanwhile waits for the next click.</summary>
    public void Invoke()
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++) _listeners[i]();
    }

    object ICloneWithMap.CloneWithMap(Func<object, object> remap)
    {
        var copy = new ClickEvent();
        foreach (var l in _listeners) copy._listeners.Add((Action)remap(l));
        return copy;
    }
}
