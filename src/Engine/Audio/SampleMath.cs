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

    /// <summary>
    /// Each float sample in -1..1 as the nearest 16-bit step (a half step to the even one), clipped at full scale.
    /// In double the product with full scale is exact, so the rounding alone decides the step: never more than
    /// half a step off.
    /// </summary>
    public static void ToSteps(ReadOnlySpan<float> levels, Span<short> steps)
    {
        if (steps.Length != levels.Length) throw new ArgumentException("One step is needed for each sample.", nameof(steps));
        int done = 0;
        if (Vector.IsHardwareAccelerated)
        {
            // Two vectors of floats make one of 16-bit steps.
            var input = MemoryMarshal.Cast<float, Vector<float>>(levels);
            var output = MemoryMarshal.Cast<short, Vector<short>>(steps);
            var scale = new Vector<double>(AudioClip.FullScale);
            for (int v = 0; v < output.Length; v++) output[v] = Vector.Narrow(Step(input[2 * v], scale), Step(input[2 * v + 1], scale));
            done = output.Length * Vector<short>.Count;
        }
        for (int i = done; i < levels.Length; i++) steps[i] = (short)System.Math.Round(System.Math.Clamp((double)levels[i], -1, 1) * AudioClip.FullScale);
    }

    private static Vector<int> Step(Vector<float> levels, Vector<double> scale)
    {
        Vector.Widen(levels, out Vector<double> low, out Vector<double> high);
        return Vector.Narrow(Vector.ConvertToInt64(Scaled(low, scale)), Vector.ConvertToInt64(Scaled(high, scale)));
    }

    private static Vector<double> Scaled(Vector<double> levels, Vector<double> scale) =>
        Vector.Round(Vector.Min(Vector.Max(levels, -Vector<double>.One), Vector<double>.One) * scale);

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
