using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Calls the component hooks at the right moments. Components that come alive or go while the
/// every-frame list is being walked are queued until the walk ends.
/// </summary>
public sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, bool> HasUpdate = new();
    private readonly List<Component> _updatable = [];
    private readonly List<Component> _updatableAdded = [];
    private readonly List<Component> _toStart = [];
    private readonly List<Component> _startBatch = [];
    private readonly Runtime _runtime;
    private bool _walkingUpdates;
    private bool _updatableDirty;

    internal Lifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>Wakes and enables the components of an object that just became active, and of its active descendants.</summary>
    internal void Activate(GameObject root)
    {
        if (!root.ActiveSelf || root.IsDestroyed) return;
        var components = root.ComponentList;
        for (var i = 0; i < components.Count; i++) Wake(components[i]);
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) Activate(children[i]);
    }

    /// <summary>Disables the components of an object that just became inactive, and of the descendants that were active.</summary>
    internal void Deactivate(GameObject root)
    {
        if (root.IsDestroyed) return;
        foreach (var c in root.ComponentList) Disable(c);
        _runtime.Routines.StopAllOn(root);
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Deactivate(children[i]);
    }

    internal void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Woken)
        {
            c.Woken = true;
            c.Awake();
        }
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy && c.GameObject.IsLive) Enable(c);
    }

    internal void EnabledChanged(Component c)
    {
        if (c.Enabled) Wake(c);
        else Disable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        c.OnEnable();
        if (!c.Started) _toStart.Add(c);
        // A component switched off and on within one frame is still listed; listing it twice would update it twice.
        if (!c.InUpdateList && HasUpdate.GetOrAdd(c.GetType(), static t => t.GetMethod(nameof(Component.Update),
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.DeclaringType != typeof(Component)))
        {
            c.InUpdateList = true;
            (_walkingUpdates ? _updatableAdded : _updatable).Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        c.OnDisable();
        _updatableDirty = true;
    }

    /// <summary>Calls Start on everything enabled since the last frame, in the order they were enabled.</summary>
    internal void RunStarts()
    {
        while (_toStart.Count > 0)
        {
            _startBatch.AddRange(_toStart);
            _toStart.Clear();
            foreach (var c in _startBatch)
            {
                if (c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
                c.Started = true;
                c.Start();
            }
            _startBatch.Clear();
        }
    }

    internal void RunUpdates()
    {
        _walkingUpdates = true;
        try
        {
            for (var i = 0; i < _updatable.Count; i++)
            {
                var c = _updatable[i];
                if (c.EnabledCalled && c.Started && !c.IsDestroyed) c.Update();
            }
        }
        finally
        {
            _walkingUpdates = false;
        }
        if (_updatableDirty)
        {
            _updatable.RemoveAll(static c =>
            {
                c.InUpdateList = c.EnabledCalled && !c.IsDestroyed;
                return !c.InUpdateList;
            });
            _updatableDirty = false;
        }
        if (_updatableAdded.Count > 0)
        {
            foreach (var c in _updatableAdded)
            {
                c.InUpdateList = c.EnabledCalled && !c.IsDestroyed;
                if (c.InUpdateList) _updatable.Add(c);
            }
            _updatableAdded.Clear();
        }
    }

    /// <summary>Destroys an object's tree now: disable, then OnDestroy on every woken component.</summary>
    internal void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed) return;
        if (root.IsLive && root.ActiveInHierarchy) Deactivate(root);
        DestroyTree(root);
        root.DetachFromParentForDestroy();
    }

    private void DestroyTree(GameObject o)
    {
        // OnDestroy may add or remove children and components, so the walk goes over a copy (pooled: destroys are frequent).
        var children = o.Children;
        var count = children.Count;
        var copy = ArrayPool<GameObject>.Shared.Rent(count);
        for (var i = 0; i < count; i++) copy[i] = children[i];
        for (var i = 0; i < count; i++) DestroyTree(copy[i]);
        ArrayPool<GameObject>.Shared.Return(copy, clearArray: true);
        var lifecycle = this;
        o.ForEachComponentSnapshot(ref lifecycle, static (ref l, c) => l.DestroyComponentCore(c));
        o.IsDestroyed = true;
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        DestroyComponentCore(c);
        c.GameObjectOrNull?.RemoveComponent(c);
    }

    private void DestroyComponentCore(Component c)
    {
        _runtime.Routines.StopAll(c);
        _runtime.DelayedCalls.DropFor(c);
        var woken = c.Woken;
        c.IsDestroyed = true;
        _updatableDirty = true;
        if (woken) c.OnDestroy();
    }

    /// <summary>Calls <paramref name="hook"/> on every woken component of the loaded scenes.</summary>
    internal void Broadcast(IEnumerable<GameObject> roots, Action<Component> hook)
    {
        var all = new List<Component>();
        foreach (var root in roots) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all)
            if (c.Woken && !c.IsDestroyed) hook(c);
    }
}
