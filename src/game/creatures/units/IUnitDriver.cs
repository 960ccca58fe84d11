using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>A driver: the state of a unit's driver machine that moves it, attacks, acts, idles or lies dead.</summary>
public interface IUnitDriver : IState
{
    UnitBrain? Brain { get; }

    Unit Unit { get; }

    int Priority { get; }

    /// <summary>The unit's authority test.</summary>
    bool IsMine { get; }

    void OnCreatedVisually();

    /// <summary>The unit was put to sleep or woken by distance.</summary>
    void OnDistanceEnable(bool enabled);

    /// <summary>One fixed step of work.</summary>
    void Update();
}
