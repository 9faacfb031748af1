using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>The mixer's inner loops over whole buffers, a vector of samples at a time.</summary>
internal static class SampleMath
{
    /// <summary>Adds <paramref name="source"/> (16-bit steps) times <paramref name="gain"/> to <paramref name="target"/>, which is as long.</summary>
    public static void AddScaled(Span<float> target, ReadOnlySpan<short> source, float gain)
    {
        int done = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var steps = MemoryMarshal.Cast<short, Vector<short>>(source);
            var sums = MemoryMarshal.Cast<float, Vector<float>>(target);
            var scale = new Vector<float>(gain);
            for (int v = 0; v < steps.Length; v++)
            {
                Vector.Widen(steps[v], out Vector<int> low, out Vector<int> high);
                sums[2 * v] += Vector.ConvertToSingle(low) * scale;
                sums[2 * v + 1] += Vector.ConvertToSingle(high) * scale;
            }
            done = steps.Length * Vector<short>.Count;
        }
        for (int i = done; i < source.Length; i++) target[i] += source[i] * gain;
    }

    /// <summary>Clips every sample to -1..1.</summary>
    public static void Clip(Span<float> samples)
    {
        int done = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
            var top = Vector<float>.One;
            var bottom = -Vector<float>.One;
            for (int v = 0; v < vectors.Length; v++) vectors[v] = Vector.Min(Vector.Max(vectors[v], bottom), top);
            done = vectors.Length * Vector<float>.Count;
        }
        for (int i = done; i < samples.Length; i++) samples[i] = System.Math.Clamp(samples[i], -1f, 1f);
    }
}
