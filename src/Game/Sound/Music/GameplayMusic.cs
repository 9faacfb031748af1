using Game.Sound.Synthesis;
using static Game.Sound.Voices;

namespace Game.Sound.Music;

/// <summary>
/// The kitchen loop: a bouncy 120 bpm with a marimba ostinato, a walking bass and light drums. The first eight
/// bars carry a soft square-wave tune, the last eight a vibraphone answer. Sixteen bars, 32 s.
/// </summary>
internal static class GameplayMusic
{
    private const string Progression = "C G Am F | C G F G | Am F C G | F G C C";

    private const string LeadTune =
        "G5:2 -:2 E5:2 G5:2 A5:4 G5:4  D5:6 E5:2 D5:4 -:4  C5:2 -:2 A4:2 C5:2 E5:4 D5:4  C5:8 -:8 " +
        "G5:2 -:2 E5:2 G5:2 C6:4 A5:4  G5:6 A5:2 G5:4 D5:4  C5:4 D5:4 E5:4 G5:4  D5:8 -:8";

    private const string AnswerTune =
        "E5:4 A5:4 G5:4 E5:4  D5:4 C5:4 A4:8  C5:4 E5:4 G5:4 A5:4  G5:12 -:4 " +
        "A5:4 G5:4 E5:4 D5:4  D5:4 E5:4 G5:8  E5:4 D5:4 C5:4 D5:4  C5:8 -:8";

    // Which chord note each eighth of the ostinato plays: 0-2 the chord, 3 its root an octave up.
    private static readonly int[] Ostinato = [0, 2, 1, 2, 3, 2, 1, 2];

    public static float[] Render(SynthesisRun run)
    {
        var loop = new MusicLoop(run, 120, Progression);
        for (int bar = 0; bar < loop.Bars.Count; bar++)
        {
            var (root, notes) = loop.Bars[bar];
            for (int eighth = 0; eighth < Ostinato.Length; eighth++)
            {
                int index = Ostinato[eighth];
                int note = (index == 3 ? notes[0] + 12 : notes[index]) + 12;
                loop.Add(Marimba, bar, 2 * eighth, note, 1.8, 0.26f);
            }
            loop.Add(Bass, bar, 0, root, 3, 0.6f);
            loop.Add(Bass, bar, 6, root, 1.5, 0.45f);
            loop.Add(Bass, bar, 8, root + 7, 3, 0.5f);
            loop.Add(Bass, bar, 12, root + 12, 1.5, 0.4f);
            AddDrums(loop, bar);
        }
        loop.Play(Lead, LeadTune, 0.24f);
        loop.Play(Vibes, AnswerTune, 0.4f, startBar: 8);
        return loop.Render();
    }

    private static void AddDrums(MusicLoop loop, int bar)
    {
        loop.Hit(Kick, bar, 0, 85, 0.5f);
        loop.Hit(Kick, bar, 8, 85, 0.45f);
        loop.Hit(Rim, bar, 4, 1800, 0.3f);
        loop.Hit(Rim, bar, 12, 1800, 0.3f);
        for (int step = 2; step < loop.Grid.StepsPerBar; step += 4) loop.Hit(Hat, bar, step, 8000, 0.16f);
    }
}
