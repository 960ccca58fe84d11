/*
 * Brings together the game context, the game states and the event bus used by the networked arena.
 * Most static members of GameContext are shortcuts into the current Instance, so the instance has
 * to be assigned before they are read. States derive from GameStateSoBase, which makes them fit
 * the context's StateMachine of IGameState. Network and player changes travel separately, through
 * event classes obtained from GlobalEventManager.
 */
using System;
using System.Collections.Generic;
using Tovik.Core.States;
using Tovik.UI;
using Tovik.Vardelin;
using Vorn;
using Vorn.Serialization;
using Vorn.States;

namespace Tovik.Core.States
{
    public interface IGameState : IState
    {
    }
}

namespace Tovik.Core
{
    public class GameContext
    {
        /// <summary>
        /// The null! initializer only quiets the compiler: the value is null until assigned, and
        /// reading PlayerAccount, Config, SMachine or Serializer before then throws a
        /// NullReferenceException.
        /// </summary>
        public static GameContext Instance { get; set; } = null!;

        /// <summary>
        /// Looks up Instance on each read, as the next three shortcuts do, so assigning another
        /// context redirects them at once. Don't keep the result across such a change.
        /// </summary>
        public static Account PlayerAccount => Instance.Account;

        public static StartConfig Config => Instance.StartConfig;

        public static StateMachine<IGameState> SMachine => Instance.SM;

        public static VeltoStreamSerializer Serializer => Instance.VeltoSerializer;

        public static GameStateSoBase? State => throw new NotImplementedException();

        public Account Account { get; } = null!;

        public GameController GameController { get; set; } = null!;

        public UiManager UiManager { get; } = null!;

        public StateMachine<IGameState> SM { get; } = null!;

        public StartConfig StartConfig { get; } = null!;

        public VeltoStreamSerializer VeltoSerializer { get; } = null!;

        public AnalyticService AnalyticService { get; set; } = null!;
    }
}

namespace Tovik.UI
{
    public class GameController
    {
        public void CommandEnterMainMenu(bool connectScreen, bool onConnectScreenShowReconnectPopup) =>
            throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    public class StartConfig : Stage.Asset
    {
        public string VersionNumber => throw new NotImplementedException();

        public ReconnectBattleArenaGameState ReconnectBattleArenaGameState => throw new NotImplementedException();

        public string DebugQuorelRoomName => throw new NotImplementedException();
    }

    /// <summary>
    /// Joins the state base class with IGameState, so a subclass can be given to a
    /// StateMachine&lt;IGameState&gt; without repeating the interface.
    /// </summary>
    public abstract class GameStateSoBase : StateSOBase, IGameState
    {
    }

    public class InitializationGameState : GameStateSoBase
    {
    }

    public class MainMenuGameState : GameStateSoBase
    {
    }

    public class ConnectGameState : GameStateSoBase
    {
    }

    public class LoadingBattleArenaGameState : GameStateSoBase
    {
    }

    public class BattleArenaGameState : GameStateSoBase
    {
    }

    public class ReconnectBattleArenaGameState : GameStateSoBase
    {
        /// <summary>
        /// The state's own input, null until someone assigns it, so set it before entering the
        /// state.
        /// </summary>
        public ArenaData ArenaData = null!;
    }

    public class SembrixFacebookAuth : MonoSingleton<SembrixFacebookAuth>
    {
        public void LoginWithFacebook(Action onSuccess, Action onFail) => throw new NotImplementedException();
    }

    public class AnalyticService : Stage.Behaviour
    {
        public void EventEndSession() => throw new NotImplementedException();
    }

    public class PlayerInfo : ISerializable<VeltoStreamSerializer>
    {
        public int LevelIndex;

        public string Name = "";

        /// <summary>
        /// Reports 0, while the serializable types of the battle code with concrete classes use ids
        /// from 3 upwards.
        /// </summary>
        public int TypeID => 0;

        public int BufferIndex { get; set; }

        public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();

        public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();

        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
            throw new NotImplementedException();
    }

    public class PlayerUnitData : IUnitData
    {
        public static PlayerUnitData CreateFromInfo(PlayerInfo playerInfo) => throw new NotImplementedException();
    }

    public class BaseEvent
    {
    }

    /// <summary>
    /// Keeps its handlers in subscription order. The list doesn't filter duplicates, so subscribing
    /// the same handler twice makes it run twice per Publish.
    /// </summary>
    public class GlobalEvent<T> : BaseEvent
    {
        private readonly List<Action<T>> subscribers = [];

        public void Subscribe(Action<T> handler) => subscribers.Add(handler);

        /// <summary>
        /// Matches by delegate equality, meaning the same method on the same target, and removes
        /// one entry at most. Keep a reference to a lambda if it has to be unsubscribed later.
        /// </summary>
        public void Unsubscribe(Action<T> handler) => subscribers.Remove(handler);

        public void Publish(T payload)
        {
            // The copy lets handlers change the subscriber list while it is being walked. Changes
            // take effect from the next Publish, not in the current pass.
            foreach (var handler in subscribers.ToArray())
                handler(payload);
        }
    }

    public class GlobalEventManager
    {
        private static GlobalEventManager? instance;
        private readonly Dictionary<Type, BaseEvent> events = [];

        /// <summary>
        /// Builds the manager on first use and keeps it in a static field, so callers share one set
        /// of events.
        /// </summary>
        public static GlobalEventManager Get => instance ??= new GlobalEventManager();

        public T GetEvent<T>() where T : BaseEvent, new()
        {
            // Stores the new event in the dictionary and in found within one statement, so the
            // cast below works for both a fresh and an existing entry.
            if (!events.TryGetValue(typeof(T), out var found))
                events[typeof(T)] = found = new T();
            return (T)found;
        }
    }

    /// <summary>
    /// The object payload carries no typed data, so publishers can pass null and handlers shouldn't
    /// rely on its content. RoomJoinedEvent, AlfaPlayerCallEvent and PlayerDeathEvent have the same
    /// shape but separate subscriber lists.
    /// </summary>
    public class QuorelConnectedEvent : GlobalEvent<object?>
    {
    }

    public class RoomJoinedEvent : GlobalEvent<object?>
    {
    }

    public class MasterChangedEvent : GlobalEvent<Quorel.QuorelPlayer>
    {
    }

    public class AlfaPlayerCallEvent : GlobalEvent<object?>
    {
    }

    /// <summary>
    /// Carries an int and a string together in one Pair, because Publish takes a single payload.
    /// </summary>
    public class AlfaPlayerChangedEvent : GlobalEvent<Pair<int, string>>
    {
    }

    public class PlayerCreatedEvent : GlobalEvent<Stage.SceneObject>
    {
    }

    public class PlayerDeathEvent : GlobalEvent<object?>
    {
    }
}
