/*
 * Provides the shared context, the controller base class and the typed event bus that battle code
 * uses to signal players and mobs. Publishers and subscribers meet through GlobalEventManager.Get,
 * which hands out one event object per event class; handlers are added to that object and Publish
 * calls them in turn. Controllers follow a separate path, where Initialize and Destroy run
 * overridable hooks.
 */
using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Tovik.Informers;
using Tovik.Vardelin;
using Vorn.Serialization;

namespace Tovik.Core
{
    public class GameContext
    {
        /// <summary>
        /// Nullable and settable from anywhere, so callers must allow for a context that has not
        /// been assigned yet.
        /// </summary>
        public static GameContext? Instance { get; set; }

        public VeltoStreamSerializer? VeltoSerializer { get; set; }

        public static Account PlayerAccount => throw new NotImplementedException();

        public static StartConfig Config => throw new NotImplementedException();

        public static AnalyticService? Analytic => throw new NotImplementedException();
    }

    public static class ControllerFactory
    {
        public static T Create<T>(IInformer informer) => throw new NotImplementedException();
    }
}

namespace Tovik.Informers
{
    public interface IInformer;
}

namespace Orvane.App.Controllers
{
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class ControllerForAttribute(Type informerType) : Attribute
    {
        public Type InformerType { get; } = informerType;
    }
}

namespace Tovik
{
    /// <summary>
    /// Subclasses normally override OnInitialized and OnDestroy. Overriding Initialize or Destroy
    /// instead, without calling the base method, stops the matching hook from running.
    /// </summary>
    public class ControllerBase<T>(T informer) where T : IInformer
    {
        public T Informer = informer;

        public virtual void Initialize() => OnInitialized();

        public virtual void Destroy() => OnDestroy();

        protected virtual void OnInitialized()
        {
        }

        protected virtual void OnDestroy()
        {
        }
    }
}

namespace Tovik.Vardelin
{
    public class StartConfig : Asset
    {
        public CameraController CameraController => throw new NotImplementedException();
    }

    public class AnalyticService : Behaviour
    {
        public void EventPlayerDeath(Unit? killer, bool isFromImpactOrDriver) => throw new NotImplementedException();

        public void EventUnitKill(Unit victim, bool isFromImpactOrDriver) => throw new NotImplementedException();
    }

    public class PlayerInfo : DataBase, ISerializable<VeltoStreamSerializer>
    {
        public string CharacterName { get; set; } = "";
        public int Experience { get; set; }
        public int TypeID => 28;
        public int BufferIndex { get; set; }
        public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();
        public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();
        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
        }
    }

    public class PlayerUnitData
    {
        public static IUnitData CreateFromInfo(PlayerInfo info) => throw new NotImplementedException();
    }

    public class BaseEvent;

    public class GlobalEvent<T> : BaseEvent
    {
        private readonly List<Action<T>> _subscribers = [];

        public void Subscribe(Action<T> handler) => _subscribers.Add(handler);

        /// <summary>
        /// Removes only the first equal delegate: a handler subscribed twice still runs once per
        /// Publish after one call. An unknown handler is ignored.
        /// </summary>
        public void Unsubscribe(Action<T> handler) => _subscribers.Remove(handler);

        public void Publish(T payload)
        {
            // Loops over a copy because a handler may subscribe or unsubscribe while it runs,
            // which would otherwise break the enumeration. A handler removed during the pass is
            // still called in that pass, and one added waits for the next Publish. An exception
            // from a handler leaves the later ones uncalled.
            foreach (var handler in _subscribers.ToArray())
                handler(payload);
        }
    }

    public class GlobalEventManager
    {
        private readonly Dictionary<Type, BaseEvent> _events = [];

        public static GlobalEventManager Get { get; } = new();

        /// <summary>
        /// Creates the event on first request and returns the same object afterwards, so it doesn't
        /// matter whether the subscriber or the publisher asks first. The key is the exact type T.
        /// </summary>
        public T GetEvent<T>() where T : BaseEvent, new()
        {
            if (!_events.TryGetValue(typeof(T), out var found))
                _events[typeof(T)] = found = new T();
            return (T)found;
        }
    }

    public class MasterChangedEvent : GlobalEvent<QuorelPlayer>;

    /// <summary>
    /// Shares its SceneObject payload with MobRemovedEvent and PlayerCreatedEvent, yet each class
    /// is its own key and keeps its own subscriber list.
    /// </summary>
    public class NewMobAddedEvent : GlobalEvent<SceneObject>;

    public class MobRemovedEvent : GlobalEvent<SceneObject>;

    public class PlayerCreatedEvent : GlobalEvent<SceneObject>;
}
