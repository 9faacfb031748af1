using Game.Sound.Synthesis;

namespace Game.Tests.Sound.Synthesis;

public class LoudnessTests
{
    private static float[] Sine(double hz, double seconds, int rate, float amplitude = 0.5f)
    {
        var samples = new float[Synth.Samples(seconds, rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * hz * i / rate);
        return samples;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(33)]
    public void Peak_finds_the_loudest_sample_wherever_it_lies(int length)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++)
        {
            Array.Fill(samples, 0.1f);
            samples[i] = -0.9f;
            Assert.Equal(0.9, Loudness.Peak(samples), 1e-6);
        }
        if (length == 0) Assert.Equal(0, Loudness.Peak(samples));
    }

    // The weighting's gain against frequency, from the shape of its curve: flat-ish in the middle, about
    // +4 dB in the presence band, and falling away below 40 Hz.
    [Theory]
    [InlineData(22050, 1000, 0.4, 0.9)]
    [InlineData(44100, 1000, 0.4, 0.9)]
    [InlineData(48000, 1000, 0.4, 0.9)]
    [InlineData(44100, 8000, 3.6, 4.4)]
    [InlineData(48000, 8000, 3.6, 4.4)]
    [InlineData(44100, 100, -1.5, 0)]
    [InlineData(44100, 20, -30, -6)]
    public void K_weighting_counts_bright_sounds_more_and_rumble_less(int rate, double hz, double lowDb, double highDb)
    {
        var sine = Sine(hz, 2, rate);
        var weighted = KWeighting.Apply(sine, rate);
        // Measure the second half, after the filters have settled.
        int half = sine.Length / 2;
        double gainDb = Loudness.ToDb(Loudness.Rms(weighted.AsSpan(half)) / Loudness.Rms(sine.AsSpan(half)));
        Assert.InRange(gainDb, lowDb, highDb);
    }

    [Theory]
    [InlineData(44100, 100_000)]
    [InlineData(44100, 400_000)]
    [InlineData(22050, 3_000)]
    public void A_loop_is_measured_as_if_it_had_been_playing_already(int rate, int length)
    {
        // A loop that starts on a loud low note: measured from silence, the filter's start-up would skew it.
        var loop = new float[length];
        var noise = new NoiseSource(3);
        for (int i = 0; i < length; i++) loop[i] = (float)(0.3 * Math.Sin(2 * Math.PI * 60 * i / rate) * (i < length / 3 ? 1 : 0.2) + 0.05 * noise.Next());

        double measured = KWeighting.LoopMeanSquare(loop, rate);

        var thrice = new float[3 * length];
        for (int copy = 0; copy < 3; copy++) loop.CopyTo(thrice, copy * length);
        var settled = KWeighting.Apply(thrice, rate).AsSpan(length, length);
        double expected = Loudness.Rms(settled) * Loudness.Rms(settled);
        Assert.Equal(Loudness.ToDb(expected), Loudness.ToDb(measured), 0.01);
    }

    [Theory]
    [InlineData(-23, -20)]
    [InlineData(-2, -1)]
    public void Normalising_reaches_the_target_unless_the_peak_would_pass_the_ceiling(double targetRmsDb, double expectedPeakDb)
    {
        // A sine peaks 3 dB over its RMS: at -23 dB RMS it peaks at -20 dB; at -2 dB it would peak at +1 dB,
        // so the -1 dB ceiling holds it back.
        var sine = Sine(440, 0.5, 44100, 0.1f);
        Loudness.Normalise(sine, Loudness.ToDb(Loudness.Rms(sine)), targetRmsDb, ceilingDb: -1);
        Assert.Equal(expectedPeakDb, Loudness.ToDb(Loudness.Peak(sine)), 0.02);
    }

    [Fact]
    public void Short_term_peak_finds_the_loudest_moment_of_a_quiet_sound()
    {
        // One loud 50 ms burst in two seconds of near silence: its level is the burst's, not the average.
        const int rate = 44100;
        var samples = new float[2 * rate];
        var burst = Sine(1000, 0.05, rate);
        burst.CopyTo(samples, rate);
        Assert.Equal(Loudness.Rms(burst), Loudness.ShortTermPeak(samples, rate), 1e-4);
    }
}
