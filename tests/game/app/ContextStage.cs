using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Vardelin;
using Vorn.States;

namespace Game.Tests.App;

/// <summary>An application context over a fresh store, without interface or services.</summary>
internal static class ContextStage
{
    public static GameContext Make(StartConfig? config = null) =>
        new(new StateMachine<IGameState>(), new Tovik.Core.Account(), null, config ?? new StartConfig(), new StorageService());
}
