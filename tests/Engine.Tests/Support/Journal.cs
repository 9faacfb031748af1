using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>A shared list of what happened, in order; components write "name:event" lines to it.</summary>
internal sealed class Journal
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line) => _lines.Add(line);

    public void Clear() => _lines.Clear();

    /// <summary>The lines written by the component named <paramref name="who"/>, without the name.</summary>
    public string[] Of(string who) => _lines.Where(l => l.StartsWith(who + ":", StringComparison.Ordinal)).Select(l => l[(who.Length + 1)..]).ToArray();
}

/// <summary>Writes every lifecycle hook it receives to a journal.</summary>
internal class Probe : Component
{
    public Journal Journal { get; set; } = new();
    public string Label { get; set; } = "probe";

    /// <summary>Runs inside the probe's every-frame call, after it has been journalled.</summary>
    public Action<Probe>? OnUpdate { get; set; }

    protected void Note(string what) => Journal.Write($"{Label}:{what}");

    // Fires once, the first time the object is active in a loaded scene.
    protected internal override void Awake() => Note("Awake");

    // Fires after Awake and each time the component becomes enabled and active.
    protected internal override void OnEnable() => Note("OnEnable");

    // Fires once, at the start of the first frame after the component was enabled.
    protected internal override void Start() => Note("Start");

    // Fires every frame while enabled and active.
    protected internal override void Update()
    {
        Note($"Update@{Runtime.Clock.FrameCount}");
        OnUpdate?.Invoke(this);
    }

    // Fires when the component stops being enabled and active.
    protected internal override void OnDisable() => Note("OnDisable");

    // Fires at the end of the frame in which the component or its object was destroyed.
    protected internal override void OnDestroy() => Note("OnDestroy");

    // Fires when the application loses (true) or regains (false) focus.
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause={paused}");

    // Fires once when the application closes.
    protected internal override void OnApplicationQuit() => Note("Quit");

    /// <summary>A method reached by name (messages, delayed calls, animation events).</summary>
    public void Ping() => Note($"Ping@{Runtime.Clock.FrameCount}");

    public void PingWith(int value) => Note($"PingWith={value}@{Runtime.Clock.FrameCount}");
}
