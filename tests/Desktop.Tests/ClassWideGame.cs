namespace Desktop.Tests;

/// <summary>Tests that build the real game in this process share its class-wide state, so they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideGame
{
    public const string Name = "Class-wide game state";
}
