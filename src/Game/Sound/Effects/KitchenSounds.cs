using Game.Sound.Synthesis;
using static Game.Sound.Voices;

namespace Game.Sound.Effects;

/// <summary>The sounds of building an order on the tray: the taps players hear most, so all are soft and short.</summary>
internal static class KitchenSounds
{
    /// <summary>A bubbly "plop" with a marimba tap: an ingredient lands on the stack.</summary>
    public static float[] Ingredient(SynthesisRun run) => run.NewScore()
        .Add(Pop, 0, 320, Instrument.LetRing, 0.8f)
        .Add(Marimba, 0.01, Pitch.Hz("G5"), 0.08, 0.45f)
        .Render();

    /// <summary>A paper-bag swish and a two-note tap: a side food set down beside the burger.</summary>
    public static float[] SideFood(SynthesisRun run) => run.NewScore()
        .Add(Shaker, 0, 2500, Instrument.LetRing, 0.7f)
        .Add(Marimba, 0.03, Pitch.Hz("E5"), 0.07, 0.55f)
        .Add(Marimba, 0.1, Pitch.Hz("A5"), 0.12, 0.55f)
        .Render();

    /// <summary>A gentle low "bonk" that sags: not that one. Never harsh, because it comes with an emptied tray.</summary>
    public static float[] WrongIngredient(SynthesisRun run) => run.NewScore()
        .Add(Bonk, 0, Pitch.Hz("E3"), Instrument.LetRing)
        .Add(WoodBlock, 0, Pitch.Hz("C4"), Instrument.LetRing, 0.45f)
        .Add(Bonk, 0.14, Pitch.Hz("C3"), Instrument.LetRing, 0.8f)
        .Render();

    private static readonly ToneInstrument Bonk = new(Waveform.SoftSquare, Envelope.Percussive(0.004, 0.24))
    {
        LowPassHz = 1100, GlideRatio = 0.75, GlideTime = 0.18,
    };
}
