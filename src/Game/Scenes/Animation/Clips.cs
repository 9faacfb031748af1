using Engine.Animation;

namespace Game.Scenes.Animation;

/// <summary>Shorthand for the scene's clips: tracks from (time, value) pairs and zero-length poses.</summary>
internal static class Clips
{
    public static FloatTrack Track(string path, TrackProperty property, params float[] timeValuePairs) =>
        Eased(path, property, Ease.Smooth, timeValuePairs);

    public static FloatTrack Eased(string path, TrackProperty property, Ease ease, params float[] timeValuePairs)
    {
        var keys = new Key[timeValuePairs.Length / 2];
        for (var i = 0; i < keys.Length; i++) keys[i] = new Key(timeValuePairs[2 * i], timeValuePairs[2 * i + 1]);
        return new FloatTrack(path, property, keys, ease);
    }

    /// <summary>A clip that holds one pose: each track's first value.</summary>
    public static AnimationClip Pose(string name, params Track[] tracks) => With(new AnimationClip(name, 0f), tracks);

    public static AnimationClip Clip(string name, float length, params Track[] tracks) => With(new AnimationClip(name, length), tracks);

    public static AnimationClip Loop(string name, float length, params Track[] tracks) => With(new AnimationClip(name, length, loop: true), tracks);

    private static AnimationClip With(AnimationClip clip, Track[] tracks)
    {
        foreach (var t in tracks) clip.Add(t);
        return clip;
    }
}
