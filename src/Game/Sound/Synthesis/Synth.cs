namespace Game.Sound.Synthesis;

/// <summary>The sample rate every clip of the game is synthesised at, and time-to-sample conversion.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
