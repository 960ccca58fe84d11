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

        public static object? State => throw new NotImplementedException();
    }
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
