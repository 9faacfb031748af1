namespace Engine.Animation;

/// <summary>A method called by name on the animator's object when the clip passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>A timeline of property tracks and events.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    public string Name { get; } = name;
    public float Length { get; } = MathF.Max(0, length);
    public bool Loop { get; } = loop;
    public List<Track> Tracks { get; } = [];
    public List<AnimationEvent> Events { get; } = [];

    public AnimationClip Add(Track track)
    {
        Tracks.Add(track);
        return this;
    }

    public AnimationClip On(float time, string method, object? argument = null)
    {
        Events.Add(new AnimationEvent(time, method, argument));
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
