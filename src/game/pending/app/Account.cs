// Stand-ins for the account's types until its branch lands.
using System;

namespace Tovik.Core
{
    public class Account
    {
        /// <summary>
        /// Starts as a fresh PlayerInfo, so it can be read before any account data is set. The
        /// setter swaps the whole object: code that kept the earlier reference goes on seeing the
        /// old values, so read it through the account each time.
        /// </summary>
        public Tovik.Vardelin.PlayerInfo PlayerInfo { get; set; } = new();

        public Tovik.Vardelin.AuthMode AuthMode => throw new NotImplementedException();

        public int SessionsCount => throw new NotImplementedException();

        public int BattlesCount => throw new NotImplementedException();

        public int BattlesPerSession => throw new NotImplementedException();

        public int PointsSessionBalance => throw new NotImplementedException();

        public int GemsSessionBalance => throw new NotImplementedException();

        public void Initialize() => throw new NotImplementedException();

        public void InitializeNetData() => throw new NotImplementedException();

        public void OnBattleStarted(Tovik.ArenaController arenaController) => throw new NotImplementedException();

        public bool IsArenaAvailable(Tovik.Vardelin.ArenaData data) => throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    /// <summary>
    /// None is 0, so a mode that was never assigned reads as None. The numbers are explicit, so
    /// reordering the entries does not change their values.
    /// </summary>
    public enum AuthMode
    {
        None = 0,
        Guest = 1,
        Google = 2,
        Facebook = 3,
    }

    public static class PlayerNetDataService
    {
        public static void SaveNetData() => throw new NotImplementedException();

        public static bool IsVIPNow() => throw new NotImplementedException();
    }
}
