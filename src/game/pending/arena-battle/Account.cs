/*
 * Ties a player's account to its PlayerInfo record and declares integer net data addressed by
 * string key.
 */
using System;
using Tovik.Vardelin;

namespace Tovik.Vardelin
{
    public static class PlayerNetDataService
    {
        public static int GetNetDataInt(string key, int defaultValue) => throw new NotImplementedException();

        public static void SetNetDataInt(string key, int value) => throw new NotImplementedException();
    }
}

namespace Tovik.Core
{
    public class Account
    {
        /// <summary>
        /// Starts as a fresh PlayerInfo rather than null. Assigning replaces the whole object, so
        /// references taken earlier keep pointing at the old one.
        /// </summary>
        public PlayerInfo PlayerInfo { get; set; } = new();

        public void AddKilledEnemy(Unit victim) => throw new NotImplementedException();

        public void AddKilledAnimal(Unit victim) => throw new NotImplementedException();
    }
}
