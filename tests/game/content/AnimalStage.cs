using Stage;
using Vardelin.Content.Animals;

namespace Game.Tests.Content;

/// <summary>Tests that build animals share the engine's statics, so they take turns on a fresh engine.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AnimalStage
{
    public const string Name = "Stage engine";

    public static TheoryData<string> Everyone => [.. All.Keys];

    public static readonly Dictionary<string, Species> All =
        Roster.All.ToDictionary(species => species.Name);

    /// <summary>Asserts the state a layer is in, naming the one it is in instead when it is not.</summary>
    public static void InState(Animator animator, string expected)
    {
        var info = animator.GetCurrentStateInfo(0);
        var actual = animator.Controller!.BaseLayer.States.FirstOrDefault(s => info.IsName(s.Name))?.Name;
        Assert.Equal(expected, actual);
    }

    /// <summary>A fresh engine with one animal of a species in it.</summary>
    public static (SceneObject Animal, Animator Animator, AnimalBody Body) Start(string species)
    {
        Engine.ResetForTests();
        var animal = Animals.Build(All[species]);
        return (animal, animal.GetComponent<Animator>()!, animal.GetComponent<AnimalBody>()!);
    }
}
