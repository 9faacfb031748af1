using System.Collections.Concurrent;
using Engine.Audio;
using Game.Sound.Synthesis;

namespace Game.Sound;

/// <summary>
/// Synthesises every sound of the game at start-up, in parallel: one clip per name in <see cref="SoundNames"/>,
/// each brought to its category's loudness and kept as 16-bit samples. The output depends only on the sample
/// rate, so every run of the game sounds the same (and <see cref="Cache.SoundCache"/> can keep it between runs).
/// </summary>
public static class SoundLibrary
{
    public static IReadOnlyDictionary<string, AudioClip> BuildAll(int sampleRate = 44100) => BuildAll(new SynthesisRun(sampleRate));

    internal static IReadOnlyDictionary<string, AudioClip> BuildAll(SynthesisRun run)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(run.SampleRate, 8000);
        var clips = new ConcurrentDictionary<string, AudioClip>(StringComparer.Ordinal);
        var inOrder = Partitioner.Create(SoundRecipes.All, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(inOrder, run.Parallel, recipe => clips[recipe.Name] = AudioClip.FromFloats(recipe.Name, run.SampleRate, Synthesise(recipe, run)));
        return SoundNames.All.ToDictionary(name => name, name => clips[name], StringComparer.Ordinal);
    }

    /// <summary>The loudness class of a sound.</summary>
    public static SoundCategory CategoryOf(string name) =>
        SoundRecipes.All.FirstOrDefault(recipe => recipe.Name == name)?.Category
        ?? throw new KeyNotFoundException($"No sound is called '{name}'.");

    /// <summary>The measured level of a clip in the way its category is normalised (see <see cref="SoundCategories.TargetDb"/>).</summary>
    public static double LevelDb(AudioClip clip, SoundCategory category) => LevelDb(clip.ToFloats(), clip.SampleRate, category);

    private static double LevelDb(float[] samples, int sampleRate, SoundCategory category, ParallelOptions? parallel = null) => category == SoundCategory.Music
        ? Loudness.MusicLevelDb(samples, sampleRate, parallel)
        : Loudness.EffectLevelDb(samples, sampleRate);

    /// <summary>One sound as the synthesis makes it, in float samples, before it is rounded to 16 bits.</summary>
    internal static float[] Synthesise(SoundRecipe recipe, SynthesisRun run)
    {
        float[] samples = recipe.Render(run);
        // A loop must not be faded: its last sample runs straight on into its first.
        if (!recipe.IsLoop) ClipEdges.Fade(samples, run.SampleRate);
        Loudness.Normalise(samples, LevelDb(samples, run.SampleRate, recipe.Category, run.Parallel), SoundCategories.TargetDb(recipe.Category),
            SoundCategories.PeakCeilingDb);
        return samples;
    }
}
