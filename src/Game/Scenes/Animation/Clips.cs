using Engine.Animation;
using Engine.Math;

namespace Game.Scenes.Animation;

/// <summary>
/// Shorthand for the scene's clips: tracks from (time, value) pairs, key shapes for falls, settles and
/// shakes, squash-and-stretch, and clips built from layers of tracks where a later layer's track for the
/// same path and property replaces an earlier one.
/// </summary>
internal static class Clips
{
    public static FloatTrack Track(string path, TrackProperty property, params float[] timeValuePairs) =>
        Eased(path, property, Ease.Smooth, timeValuePairs);

    public static FloatTrack Linear(string path, TrackProperty property, params float[] timeValuePairs) =>
        Eased(path, property, Ease.Linear, timeValuePairs);

    public static FloatTrack Eased(string path, TrackProperty property, Ease ease, params float[] timeValuePairs)
    {
        var keys = new Key[timeValuePairs.Length / 2];
        for (var i = 0; i < keys.Length; i++) keys[i] = new Key(timeValuePairs[2 * i], timeValuePairs[2 * i + 1]);
        return new FloatTrack(path, property, keys, ease);
    }

    /// <summary>Switches an object on (1) and off (0) at the given times.</summary>
    public static FloatTrack Shown(string path, params float[] timeValuePairs) => Eased(path, TrackProperty.Active, Ease.Step, timeValuePairs);

    public static ColorTrack Tint(string path, params (float Time, Color Value)[] keys) =>
        new(path, keys.Select(k => new ColorKey(k.Time, k.Value)).ToArray(), Ease.Smooth);

    /// <summary>Keys from <paramref name="from"/> to <paramref name="to"/> speeding up, as a thing falls or is flung away.</summary>
    public static float[] Accelerate(float t0, float from, float t1, float to) => Curve(t0, from, t1, to, s => s * s);

    /// <summary>Keys from <paramref name="from"/> to <paramref name="to"/> slowing down to a stop.</summary>
    public static float[] Decelerate(float t0, float from, float t1, float to) => Curve(t0, from, t1, to, s => 1 - (1 - s) * (1 - s));

    /// <summary>A shake about 0 from <paramref name="t0"/> to <paramref name="t1"/>: <paramref name="swings"/> swings dying away from <paramref name="amplitude"/>.</summary>
    public static float[] Shake(float t0, float t1, float amplitude, int swings)
    {
        var pairs = new List<float> { t0, 0 };
        for (var i = 1; i <= swings; i++)
        {
            var fade = 1 - (i - 1) / (float)swings;
            pairs.Add(t0 + (t1 - t0) * i / (swings + 1));
            pairs.Add((i % 2 == 1 ? -amplitude : amplitude) * fade);
        }
        pairs.Add(t1);
        pairs.Add(0);
        return pairs.ToArray();
    }

    /// <summary>
    /// Landings: at each time the object flattens by its depth (wider as it gets lower), springs back a
    /// little taller and settles to full size after its settle time.
    /// </summary>
    public static Track[] Squash(string path, params (float At, float Depth, float Settle)[] landings)
    {
        var y = new List<float> { 0, 1 };
        var x = new List<float> { 0, 1 };
        foreach (var (at, depth, settle) in landings)
        {
            y.AddRange([at, 1, at + settle * 0.3f, 1 - depth, at + settle * 0.65f, 1 + depth * 0.3f, at + settle, 1]);
            x.AddRange([at, 1, at + settle * 0.3f, 1 + depth * 0.6f, at + settle * 0.65f, 1 - depth * 0.15f, at + settle, 1]);
        }
        return [Track(path, TrackProperty.ScaleY, y.ToArray()), Track(path, TrackProperty.ScaleX, x.ToArray())];
    }

    /// <summary>Full size in both directions, for the rest poses after a squash.</summary>
    public static Track[] Unsquashed(string path) =>
        [Track(path, TrackProperty.ScaleX, 0, 1), Track(path, TrackProperty.ScaleY, 0, 1)];

    /// <summary>A clip that holds one pose: each track's first value.</summary>
    public static AnimationClip Pose(string name, params Track[] tracks) => With(new AnimationClip(name, 0f), tracks);

    public static AnimationClip Clip(string name, float length, params Track[] tracks) => With(new AnimationClip(name, length), tracks);

    public static AnimationClip Loop(string name, float length, params Track[] tracks) => With(new AnimationClip(name, length, loop: true), tracks);

    /// <summary>The tracks of several layers; a later layer's track for the same path and property replaces an earlier one.</summary>
    public static Track[] Layered(params IEnumerable<Track>[] layers)
    {
        // Keyed by the property itself (none for a colour track): naming it made a string per track at every level's build.
        var merged = new Dictionary<(string, TrackProperty?), Track>();
        foreach (var layer in layers)
            foreach (var track in layer)
                merged[(track.Path, track is FloatTrack f ? f.Property : null)] = track;
        return merged.Values.ToArray();
    }

    private static float[] Curve(float t0, float from, float t1, float to, Func<float, float> shape)
    {
        const int steps = 6;
        var pairs = new float[2 * (steps + 1)];
        for (var i = 0; i <= steps; i++)
        {
            var s = i / (float)steps;
            pairs[2 * i] = t0 + (t1 - t0) * s;
            pairs[2 * i + 1] = from + (to - from) * shape(s);
        }
        return pairs;
    }

    private static AnimationClip With(AnimationClip clip, Track[] tracks)
    {
        foreach (var t in tracks) clip.Add(t);
        return clip;
    }
}
