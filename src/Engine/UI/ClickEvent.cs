using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The listeners of a button. Copies made from a template point their listeners at the copy. The list is
/// replaced, never changed in place, so a click reaches exactly the listeners there were when it began.
/// </summary>
public sealed class ClickEvent : ICloneWithMap
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i >= 0) _listeners = [.. _listeners[..i], .. _listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls the listeners in the order they were added; one added or removed meanwhile counts from the next click.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners) listener();
    }

    object ICloneWithMap.CloneWithMap(Func<object, object> remap)
    {
        var copy = new ClickEvent();
        copy._listeners = Array.ConvertAll(_listeners, l => (Action)remap(l));
        return copy;
    }
}
