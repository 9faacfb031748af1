using Game.Sound.Synthesis;
using static Game.Sound.Voices;

namespace Game.Sound.Effects;

/// <summary>Menu and screen sounds: clicks, the world choice, the loading curtain, locked items, the offer pop-up.</summary>
internal static class InterfaceSounds
{
    /// <summary>A short wooden "tock" with a hint of marimba: heard on every button, so it stays small.</summary>
    public static float[] ButtonClick(SynthesisRun run) => run.NewScore()
        .Add(WoodBlock, 0, Pitch.Hz("G6"), Instrument.LetRing)
        .Add(Marimba, 0, Pitch.Hz("C6"), 0.04, 0.3f)
        .Render();

    /// <summary>A tap, a swoosh and a warm open chord: a world card flies in. The tap answers the press at once.</summary>
    public static float[] WorldChosse(SynthesisRun run) => run.NewScore()
        .Add(Marimba, 0, Pitch.Hz("G5"), 0.05, 0.45f)
        .Add(WhooshUp, 0, 500, 0.12, 0.8f)
        .Add(Marimba, 0.14, Pitch.Hz("C4"), 0.5, 0.7f)
        .Add(Marimba, 0.14, Pitch.Hz("G4"), 0.5, 0.6f)
        .Add(Vibes, 0.14, Pitch.Hz("C5"), 0.5, 0.5f)
        .Add(Vibes, 0.2, Pitch.Hz("E5"), 0.45, 0.4f)
        .Render();

    /// <summary>The curtain sweeps shut and settles with a soft thud.</summary>
    public static float[] LoadingArrival(SynthesisRun run) => run.NewScore()
        .Add(WhooshDown, 0, 3200, 0.3, 0.9f)
        .Add(Kick, 0.4, 110, Instrument.LetRing, 0.6f)
        .Add(Marimba, 0.4, Pitch.Hz("C4"), 0.25, 0.5f)
        .Add(Marimba, 0.4, Pitch.Hz("G3"), 0.25, 0.4f)
        .Render();

    /// <summary>The curtain sweeps open onto a bright little chime.</summary>
    public static float[] LoadingDeparting(SynthesisRun run) => run.NewScore()
        .Add(WhooshUp, 0, 450, 0.3, 0.9f)
        .Add(Chime, 0.32, Pitch.Hz("G6"), Instrument.LetRing, 0.35f)
        .Add(Vibes, 0.32, Pitch.Hz("C5"), 0.3, 0.45f)
        .Render();

    /// <summary>A padlock rattled: two dull knocks and a faint metal tick.</summary>
    public static float[] LockedItem(SynthesisRun run) => run.NewScore()
        .Add(WoodBlock, 0, Pitch.Hz("E4"), Instrument.LetRing)
        .Add(WoodBlock, 0.09, Pitch.Hz("C4"), Instrument.LetRing, 0.9f)
        .Add(Chime, 0.005, Pitch.Hz("A6"), Instrument.LetRing, 0.08f)
        .Render();

    /// <summary>"Ta-da!": a shimmering chord with a run of sparkles, to draw the eye to an offer.</summary>
    public static float[] SpecialOffer(SynthesisRun run)
    {
        var score = run.NewScore()
            .Add(Shaker, 0, 6000, Instrument.LetRing, 0.5f)
            .Add(Vibes, 0.1, Pitch.Hz("C5"), 0.6, 0.5f)
            .Add(Vibes, 0.1, Pitch.Hz("E5"), 0.6, 0.45f)
            .Add(Vibes, 0.1, Pitch.Hz("A5"), 0.6, 0.4f)
            .Add(Lead, 0, Pitch.Hz("G5"), 0.07, 0.35f)
            .Add(Lead, 0.1, Pitch.Hz("C6"), 0.45, 0.35f);
        string[] sparkles = ["G6", "A6", "C7", "E7"];
        for (int i = 0; i < sparkles.Length; i++)
            score.Add(Chime, 0.18 + 0.05 * i, Pitch.Hz(sparkles[i]), Instrument.LetRing, 0.22f);
        return score.Render();
    }
}
