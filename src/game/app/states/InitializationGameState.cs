using Vorn;
using Vorn.Pooling;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>The first state: the pools' root, then the start scene.</summary>
public class InitializationGameState : GameStateSoBase
{
    protected override void OnBegin(IState? previous)
    {
        StaticPool.Initialize();
        LockNext();
        LoadStartScene(_ => UnlockNext());
    }
}
