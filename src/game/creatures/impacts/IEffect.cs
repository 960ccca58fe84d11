using Stage;

namespace Tovik.Vardelin;

/// <summary>An effect as its presentation sees it.</summary>
public interface IEffect
{
    bool IsMine { get; }

    bool IsActive { get; }

    Entity? Entity { get; }

    Entity? Invoker { get; set; }

    SceneObject? VisualEffect { get; set; }

    IEffectVisualData? VisualEffectData { get; set; }
}

/// <summary>An effect with a running time that can be restarted.</summary>
public interface IDurationEffect
{
    float Duration { get; }

    void ResetDuration();
}

/// <summary>An effect that needs its entity to be a unit; none when it is not.</summary>
public interface IUnitEffect
{
    Unit? Unit { get; }
}
