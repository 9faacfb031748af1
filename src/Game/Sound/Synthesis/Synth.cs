namespace Game.Sound.Synthesis;

/// <summary>Time-to-sample conversion at a clip's sample rate.</summary>
public static class Synth
{
    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);
}
