// Placeholders for the application shell's types; deleted at integration.
using System;

namespace Tovik.Core
{
    public interface IStorageService
    {
        bool GetBool(string key);

        void SetBool(string key, bool value);
    }

    public class GameContext
    {
        public static GameContext Instance => throw new NotImplementedException();

        public IStorageService StorageService => throw new NotImplementedException();

        public object? State => throw new NotImplementedException();
    }

    public class GlobalEvent<T>
    {
        public void Subscribe(Action<T> handler) => throw new NotImplementedException();

        public void Unsubscribe(Action<T> handler) => throw new NotImplementedException();
    }

    public class GlobalEventManager
    {
        public static GlobalEventManager Get => throw new NotImplementedException();

        public T GetEvent<T>() where T : new() => throw new NotImplementedException();
    }

    public class MasterChangedEvent : GlobalEvent<Quorel.QuorelPlayer>;

    public class BattleArenaExitEvent : GlobalEvent<BattleArenaGameState>;

    public class BattleArenaGameState;
}

namespace Tovik.Vardelin
{
    public enum PlayerNetData
    {
        AbilityUnlock,
        AbilityLevel,
    }

    public static class PlayerNetDataService
    {
        public static int GetNetDataInt(string key, int defaultValue) => throw new NotImplementedException();
    }
}
