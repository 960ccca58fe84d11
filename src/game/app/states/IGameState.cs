using Vorn.States;

namespace Tovik.Core.States;

/// <summary>The kind of state the application state machine holds.</summary>
public interface IGameState : IState
{
}
