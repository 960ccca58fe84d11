namespace Window.Tests;

/// <summary>Stage keeps its state in statics, so the tests that build scenes take turns, alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StageCollection
{
    public const string Name = "stage";
}
