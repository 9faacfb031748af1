using Game.Sound.Synthesis;

namespace Game.Sound.Music;

/// <summary>A loop being written: its chords one per bar, its time grid and the score the parts are added to.</summary>
internal sealed class MusicLoop
{
    public MusicLoop(SynthesisRun run, double beatsPerMinute, string progression)
    {
        Bars = Array.ConvertAll(Chords.Bars(progression), Chords.Voicing);
        Grid = new LoopGrid(run.SampleRate, beatsPerMinute, Bars.Count);
        Score = run.NewScore();
    }

    /// <summary>The bass note and chord notes of each bar.</summary>
    public IReadOnlyList<(int Root, int[] Notes)> Bars { get; }

    public LoopGrid Grid { get; }
    public Score Score { get; }

    /// <summary>Places a note on <paramref name="step"/> of <paramref name="bar"/>, held for <paramref name="steps"/> steps.</summary>
    public void Add(Instrument instrument, int bar, int step, double midiNote, double steps, float gain) =>
        Score.AddAtSample(instrument, Grid.At(bar, step), Pitch.Hz(midiNote), Grid.Seconds(steps), gain);

    /// <summary>Places a struck sound (a drum) that rings out by itself.</summary>
    public void Hit(Instrument instrument, int bar, int step, double frequency, float gain) =>
        Score.AddAtSample(instrument, Grid.At(bar, step), frequency, Instrument.LetRing, gain);

    /// <summary>Places a written line (see <see cref="Phrase"/>) from <paramref name="startBar"/>, each note held for most of its length.</summary>
    public void Play(Instrument instrument, string phrase, float gain, int startBar = 0)
    {
        foreach (var note in Phrase.Parse(phrase))
            Add(instrument, startBar, note.Step, note.Midi, note.Steps * 0.9, gain);
    }

    public float[] Render() => Score.RenderLoop(Grid.Length);
}
