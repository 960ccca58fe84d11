/*
 * Declares the account and its net data calls, where player values are keyed by the PlayerNetData
 * enum and title values by plain strings, and slower requests report back through callbacks.
 */
using System;
using Tovik.Vardelin;

namespace Tovik.Core
{
    public class Account
    {
        public PlayerInfo PlayerInfo { get; } = null!;

        public void GetSortingFriends() => throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    public enum PlayerNetData
    {
        Name,
    }

    public static class PlayerNetDataService
    {
        public static Sembrix.SembrixClient Client => throw new NotImplementedException();

        /// <summary>
        /// The failure callback is optional and may be null, unlike the one in
        /// GetUpdatedTitleString.
        /// </summary>
        public static void LoadData(Action onLoaded, Action<string>? onFailed = null) => throw new NotImplementedException();

        /// <summary>
        /// The result is nullable, so callers must handle a key without a value; GetTitleString
        /// declares a non-null result.
        /// </summary>
        public static string? GetNetDataString(PlayerNetData key) => throw new NotImplementedException();

        public static string GetTitleString(string name) => throw new NotImplementedException();

        public static void GetUpdatedTitleString(string name, Action<string> onDataRecieve, Action<string> onFailed) =>
            throw new NotImplementedException();

        public static void UpdateDisplayName(string name, Action<string> onSuccess,
            Action<string, int, string> onError) => throw new NotImplementedException();
    }
}
