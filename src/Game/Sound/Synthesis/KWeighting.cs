using System.Runtime.CompilerServices;

namespace Game.Sound.Synthesis;

/// <summary>
/// The broadcast loudness weighting: a high shelf that counts the presence band (above ~1.7 kHz) about 4 dB
/// more, and a high-pass that counts rumble below ~40 Hz less, so that a low bonk and a bright chime measured
/// at the same level also sound about as loud. Coefficients are derived for any sample rate.
/// </summary>
public static class KWeighting
{
    // A loop is measured in blocks side by side. Each block's filters first run over the samples just before
    // it (wrapping round to the loop's end), long enough for their memory of silence to fade below a millionth.
    private const int BlockSamples = 1 << 16;
    private const double WarmUpSeconds = 0.25;

    /// <summary>The weighted signal of a one-shot clip, which starts from silence.</summary>
    public static float[] Apply(ReadOnlySpan<float> samples, int sampleRate)
    {
        var chain = new Chain(sampleRate);
        var output = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) output[i] = chain.Process(samples[i]);
        return output;
    }

    /// <summary>The mean square of a loop's weighted signal, its start weighted as if its end had just played.</summary>
    public static double LoopMeanSquare(float[] loop, int sampleRate, ParallelOptions? parallel = null)
    {
        if (loop.Length == 0) return 0;
        int warmUp = Math.Min(Synth.Samples(WarmUpSeconds, sampleRate), loop.Length);
        int blocks = (loop.Length + BlockSamples - 1) / BlockSamples;
        var sums = new double[blocks];
        Parallel.For(0, blocks, parallel ?? new ParallelOptions(), block =>
        {
            int start = block * BlockSamples;
            var chain = new Chain(sampleRate);
            chain.Run(loop, start - warmUp, start);
            sums[block] = chain.Run(loop, start, Math.Min(start + BlockSamples, loop.Length));
        });
        double total = 0;
        foreach (double sum in sums) total += sum;
        return total / loop.Length;
    }

    private struct Chain(int sampleRate)
    {
        private Biquad shelf = Shelf(sampleRate), highPass = HighPass(sampleRate);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float x) => (float)highPass.Process(shelf.Process(x));

        /// <summary>Filters positions <paramref name="from"/> to <paramref name="to"/>, those before 0 taken from
        /// the loop's end, and returns the sum of the squared output.</summary>
        public double Run(float[] loop, int from, int to)
        {
            double sum = 0;
            for (int i = from; i < to; i++)
            {
                double y = Process(loop[i < 0 ? i + loop.Length : i]);
                sum += y * y;
            }
            return sum;
        }
    }

    private static Biquad Shelf(int sampleRate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / sampleRate);
        double vh = Math.Pow(10, gainDb / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new Biquad(
            (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static Biquad HighPass(int sampleRate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * f0 / sampleRate);
        double a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
