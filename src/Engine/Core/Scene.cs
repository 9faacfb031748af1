namespace Engine.Core;

/// <summary>A loaded scene: a name and its root objects, in draw order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = [];

    internal Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public IReadOnlyList<GameObject> Roots => RootList;

    /// <summary>Whether the scene's objects are alive (hooks are called). False while its builder runs.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Adds a root object to the scene; it comes alive at once if the scene is live.</summary>
    public GameObject CreateRoot(string name)
    {
        var o = new GameObject(name);
        AddRoot(o);
        return o;
    }

    public void AddRoot(GameObject o)
    {
        if (o.Parent is not null || o.OwnScene is not null) throw new InvalidOperationException($"'{o.Path}' is already placed.");
        o.OwnScene = this;
        RootList.Add(o);
        if (IsLive && o.ActiveSelf) Runtime.Lifecycle.Activate(o);
    }

    public override string ToString() => Name;
}
