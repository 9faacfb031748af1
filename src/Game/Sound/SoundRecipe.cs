namespace Game.Sound;

/// <summary>How one named sound is made: its loudness class and the synthesis that renders it at a sample rate.</summary>
internal sealed record SoundRecipe(string Name, SoundCategory Category, Func<int, float[]> Render)
{
    public bool IsLoop => Category == SoundCategory.Music;
}
