using Game.Sound.Synthesis;
using static Game.Sound.Voices;

namespace Game.Sound.Music;

/// <summary>
/// The main menu loop: a relaxed 90 bpm, electric piano chords, a round bass, a soft shaker and a vibraphone
/// tune. Sixteen bars (about 43 s), so that it does not wear thin while the player browses.
/// </summary>
internal static class MenuMusic
{
    private const string Progression = "C Am F G | C Am Dm G | F G Em Am | F G C C";

    private const string Tune =
        "E5:4 G5:4 A5:4 G5:4  E5:8 C5:4 D5:4  C5:4 A4:4 C5:4 D5:4  D5:12 -:4 " +
        "E5:4 G5:4 C6:4 A5:4  G5:8 E5:4 G5:4  A5:4 G5:4 E5:4 D5:4  D5:12 -:4 " +
        "C6:6 A5:2 G5:4 A5:4  G5:8 D5:4 E5:4  G5:4 E5:4 D5:4 E5:4  E5:8 C5:4 -:4 " +
        "A4:4 C5:4 D5:4 E5:4  G5:4 A5:4 G5:4 D5:4  E5:12 D5:4  C5:12 -:4";

    public static float[] Render(SynthesisRun run)
    {
        var loop = new MusicLoop(run, 90, Progression);
        for (int bar = 0; bar < loop.Bars.Count; bar++)
        {
            var (root, notes) = loop.Bars[bar];
            foreach (int note in notes)
            {
                loop.Add(ElectricPiano, bar, 0, note, 6, 0.3f);
                loop.Add(ElectricPiano, bar, 10, note, 5, 0.22f);
            }
            loop.Add(Bass, bar, 0, root, 6, 0.55f);
            loop.Add(Bass, bar, 8, root + 7, 4, 0.45f);
            loop.Hit(Kick, bar, 0, 80, 0.3f);
            for (int step = 2; step < loop.Grid.StepsPerBar; step += 4) loop.Hit(Shaker, bar, step, 5500, 0.12f);
        }
        loop.Play(Vibes, Tune, 0.42f);
        return loop.Render();
    }
}
