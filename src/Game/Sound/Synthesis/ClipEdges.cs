namespace Game.Sound.Synthesis;

/// <summary>Short raised-cosine fades at the ends of a one-shot clip, so that it never starts or stops with a click.</summary>
public static class ClipEdges
{
    public static void Fade(float[] samples, int sampleRate, double fadeInSeconds = 0.002, double fadeOutSeconds = 0.01)
    {
        int fadeIn = Math.Min(Synth.Samples(fadeInSeconds, sampleRate), (samples.Length + 1) / 2);
        int fadeOut = Math.Min(Synth.Samples(fadeOutSeconds, sampleRate), (samples.Length + 1) / 2);
        for (int i = 0; i < fadeIn; i++) samples[i] *= Ramp(i, fadeIn);
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= Ramp(i, fadeOut);
    }

    // 0 at the clip's edge, rising to 1 at the end of the fade.
    private static float Ramp(int i, int length) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / length));
}
