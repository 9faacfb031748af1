using Game.Sound.Synthesis;

namespace Game.Sound;

/// <summary>How one named sound is made: its loudness class and the synthesis that renders it.</summary>
internal sealed record SoundRecipe(string Name, SoundCategory Category, Func<SynthesisRun, float[]> Render)
{
    public bool IsLoop => Category == SoundCategory.Music;
}
