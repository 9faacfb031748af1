using Engine.Math;

namespace Engine.Animation;

public interface ITimedKey
{
    float Time { get; }
}

public readonly record struct Key(float Time, float Value) : ITimedKey;

public readonly record struct ColorKey(float Time, Color Value) : ITimedKey;

/// <summary>How a track eases between two keys.</summary>
public enum Ease { Linear, Smooth, Step, OutBack }

internal static class Easing
{
    /// <summary>
    /// OutBack passes 1 before settling there: t = 0.5 gives about 1.09.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.Step => t < 1 ? 0 : 1,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };

    /// <summary>The key segment that holds time <paramref name="t"/> and the eased fraction inside it.</summary>
    public static (int Index, float Fraction) Locate<T>(T[] keys, float t, Ease ease) where T : struct, ITimedKey
    {
        var from = 0;
        return Locate(keys, t, ease, ref from, resumable: false);
    }

    /// <summary>
    /// Like <see cref="Locate{T}(T[], float, Ease)"/>, but the search starts at the segment found last time
    /// (<paramref name="cursor"/>, moved to the one found) when the keys are in time order and the time has
    /// not gone back before it, so a clip played forwards finds each segment without walking from its first key.
    /// </summary>
    public static (int Index, float Fraction) Locate<T>(T[] keys, float t, Ease ease, ref int cursor, bool resumable) where T : struct, ITimedKey
    {
        if (keys.Length == 1 || t <= keys[0].Time) return (0, 0);
        if (t >= keys[^1].Time) return (keys.Length - 1, 0);
        var i = resumable && cursor <= keys.Length - 2 && t >= keys[cursor].Time ? cursor : 0;
        while (i < keys.Length - 2 && t >= keys[i + 1].Time) i++;
        cursor = i;
        var span = keys[i + 1].Time - keys[i].Time;
        return (i, span <= 0 ? 1 : Apply(ease, (t - keys[i].Time) / span));
    }

    /// <summary>Whether every key holds the first one's value (<paramref name="same"/> compares two keys' values), so a track of them never moves.</summary>
    public static bool Constant<T>(T[] keys, Func<T, T, bool> same) where T : struct, ITimedKey
    {
        for (var i = 1; i < keys.Length; i++)
            if (!same(keys[0], keys[i])) return false;
        return true;
    }

    /// <summary>Whether no key comes before the one ahead of it, which a resumed search needs.</summary>
    public static bool InTimeOrder<T>(T[] keys) where T : struct, ITimedKey
    {
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) return false;
        return true;
    }
}
