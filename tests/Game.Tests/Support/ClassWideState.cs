namespace Game.Tests.Support;

/// <summary>Tests that touch the game's class-wide state run one after another in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideState
{
    public const string Name = "Class-wide game state";

    /// <summary>Puts every class-wide value of the game back to its program-start value.</summary>
    public static void Reset() => Game.Boot.FreshGame.ResetClassWideState();
}
