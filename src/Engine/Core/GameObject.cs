using System.Buffers;

namespace Engine.Core;

/// <summary>
/// A scene object: a name, a place in a tree, an active flag, a rect transform and components.
/// Objects are built detached; they come alive (their components are created and enabled) when their
/// tree joins a loaded scene while active.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = [];
    internal readonly List<Component> ComponentList = [];

    public GameObject(string name)
    {
        Name = name;
        Transform = new RectTransform(this);
    }

    public string Name { get; set; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public int ChildCount => _children.Count;
    public RectTransform Transform { get; }
    public IReadOnlyList<Component> Components => ComponentList;
    public bool ActiveSelf { get; private set; } = true;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Counts the components added and removed, so a cached component lookup knows when to look again.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>The scene of this object's root (null while detached).</summary>
    public Scene? Scene => Root.OwnScene;
    internal Scene? OwnScene { get; set; }

    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent is not null) o = o.Parent;
            return o;
        }
    }

    /// <summary>The runtime this object lives in; only for objects in a loaded scene.</summary>
    public Runtime Runtime => Scene?.Runtime ?? throw new InvalidOperationException($"'{Path}' is not in a loaded scene.");

    internal bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>The slash path from the root, e.g. "Canvas/PopUps/PopUpGoal".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public GameObject GetChild(int index) =>
        index >= 0 && index < _children.Count
            ? _children[index]
            : throw new ArgumentOutOfRangeException(nameof(index), $"'{Path}' has {_children.Count} children, not a child {index}.");

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene?.RootList.IndexOf(this) ?? 0;

    /// <summary>Creates a child at the end of the children (drawn on top of its earlier siblings).</summary>
    public GameObject CreateChild(string name)
    {
        var child = new GameObject(name);
        child.SetParent(this);
        return child;
    }

    public void SetParent(GameObject? parent, int index = -1)
    {
        if (parent == Parent && index < 0) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Path}' under its own descendant.");
        var oldScene = Scene;
        var oldRuntime = IsLive ? oldScene!.Runtime : null;
        var wasActive = oldRuntime is not null && ActiveInHierarchy;
        Parent?._children.Remove(this);
        OwnScene?.RootList.Remove(this);
        OwnScene = null;
        Parent = parent;
        if (parent is not null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        else if (oldScene is not null)
        {
            // A live object taken out from under its parent stays in its scene, as a root.
            OwnScene = oldScene;
            oldScene.RootList.Add(this);
        }
        var nowActive = IsLive && ActiveInHierarchy;
        if (wasActive && !nowActive) oldRuntime!.Lifecycle.Deactivate(this);
        else if (!wasActive && nowActive) Runtime.Lifecycle.Activate(this);
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        if (!IsLive || wasActive == ActiveInHierarchy) return;
        if (value) Runtime.Lifecycle.Activate(this);
        else Runtime.Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObjectOrNull is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.Attach(this);
        ComponentList.Add(component);
        ComponentsVersion++;
        if (IsLive && ActiveInHierarchy) Runtime.Lifecycle.Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The component of type <typeparamref name="T"/>; a missing one is a scene fault and throws.</summary>
    public T Get<T>() where T : class =>
        GetComponent<T>() ?? throw new MissingComponentException($"'{Path}' has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>() where T : class => ComponentList.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in ComponentList)
            if (c is T t) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>
    /// The descendant at a slash path below this object ("Body/ContentHolder/Text"), active or not;
    /// null if there is none.
    /// </summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan()[range];
            if (part.IsEmpty) continue;
            GameObject? next = null;
            foreach (var child in current._children)
                if (!child.IsDestroyed && part.SequenceEqual(child.Name)) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Like <see cref="Find"/>, but a missing object is a scene fault and throws, naming the path.</summary>
    public GameObject FindRequired(string path) =>
        Find(path) ?? throw new MissingObjectException($"'{Path}' has no descendant '{path}'.");

    /// <summary>Calls the method named <paramref name="method"/> on every component of this object that has one.</summary>
    public bool SendMessage(string method, object? argument = null)
    {
        var message = (Method: method, Argument: argument, Received: false);
        ForEachComponentSnapshot(ref message, static (ref m, c) =>
        {
            if (!c.IsDestroyed) m.Received |= MethodCache.TryInvoke(c, m.Method, m.Argument);
        });
        return message.Received;
    }

    internal delegate void ComponentVisitor<TState>(ref TState state, Component component);

    /// <summary>
    /// Calls <paramref name="visit"/> on each component as the list stands now, though the calls may add or remove
    /// components; the copy is a pooled array, so walks that run every frame allocate nothing.
    /// </summary>
    internal void ForEachComponentSnapshot<TState>(ref TState state, ComponentVisitor<TState> visit)
    {
        var count = ComponentList.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        ComponentList.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++) visit(ref state, copy[i]);
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(copy, clearArray: true);
        }
    }

    internal void RemoveComponent(Component component)
    {
        ComponentList.Remove(component);
        ComponentsVersion++;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        OwnScene?.RootList.Remove(this);
    }

    public override string ToString() => Path;
}

public sealed class MissingObjectException(string message) : Exception(message);

public sealed class MissingComponentException(string message) : Exception(message);
