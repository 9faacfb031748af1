using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Audio;

/// <summary>
/// The mixer's inner loops over whole buffers, a vector of samples at a time. They use fixed 128-bit vectors, which
/// the packaged build compiles ahead: vectors of the machine's own width are left to the JIT at every start.
/// </summary>
internal static class SampleMath
{
    /// <summary>Adds <paramref name="source"/> (16-bit steps) times <paramref name="gain"/> to <paramref name="target"/>, which is as long.</summary>
    public static void AddScaled(Span<float> target, ReadOnlySpan<short> source, float gain)
    {
        int done = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var steps = MemoryMarshal.Cast<short, Vector128<short>>(source);
            var sums = MemoryMarshal.Cast<float, Vector128<float>>(target);
            var scale = Vector128.Create(gain);
            for (int v = 0; v < steps.Length; v++)
            {
                var (low, high) = Vector128.Widen(steps[v]);
                sums[2 * v] += Vector128.ConvertToSingle(low) * scale;
                sums[2 * v + 1] += Vector128.ConvertToSingle(high) * scale;
            }
            done = steps.Length * Vector128<short>.Count;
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
        if (Vector128.IsHardwareAccelerated)
        {
            // Two vectors of floats make one of 16-bit steps.
            var input = MemoryMarshal.Cast<float, Vector128<float>>(levels);
            var output = MemoryMarshal.Cast<short, Vector128<short>>(steps);
            var scale = Vector128.Create((double)AudioClip.FullScale);
            for (int v = 0; v < output.Length; v++) output[v] = Vector128.Narrow(Step(input[2 * v], scale), Step(input[2 * v + 1], scale));
            done = output.Length * Vector128<short>.Count;
        }
        for (int i = done; i < levels.Length; i++) steps[i] = (short)System.Math.Round(System.Math.Clamp((double)levels[i], -1, 1) * AudioClip.FullScale);
    }

    private static Vector128<int> Step(Vector128<float> levels, Vector128<double> scale)
    {
        var (low, high) = Vector128.Widen(levels);
        return Vector128.Narrow(Vector128.ConvertToInt64(Scaled(low, scale)), Vector128.ConvertToInt64(Scaled(high, scale)));
    }

    private static Vector128<double> Scaled(Vector128<double> levels, Vector128<double> scale) =>
        Vector128.Round(Vector128.Min(Vector128.Max(levels, -Vector128<double>.One), Vector128<double>.One) * scale);

    /// <summary>Clips every sample to -1..1.</summary>
    public static void Clip(Span<float> samples)
    {
        int done = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var vectors = MemoryMarshal.Cast<float, Vector128<float>>(samples);
            var top = Vector128<float>.One;
            var bottom = -Vector128<float>.One;
            for (int v = 0; v < vectors.Length; v++) vectors[v] = Vector128.Min(Vector128.Max(vectors[v], bottom), top);
            done = vectors.Length * Vector128<float>.Count;
        }
        for (int i = done; i < samples.Length; i++) samples[i] = System.Math.Clamp(samples[i], -1f, 1f);
    }
}
