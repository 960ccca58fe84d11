/*
 * Holds arena data, the shared game settings and the controllers that networked arena code goes
 * through. Settings are reached statically through GameData, and the running arena through the
 * static members of ArenaController.
 */
using System;
using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Tovik.Vardelin
{
    public class ArenaData
    {
        public string Name = "";

        public int RequiredLevel;
    }

    public class MainSettings
    {
        /// <summary>
        /// Default of 6 players; the field is public and writable, so a loaded or edited value may
        /// differ at run time.
        /// </summary>
        public int MaxPlayersInArena = 6;

        public int RoomLevelThresholdPvP = 5;
    }

    public static class GameData
    {
        /// <summary>
        /// One shared, mutable object: a change made through it is seen by all readers, and
        /// replacing it leaves earlier references on the old settings.
        /// </summary>
        public static MainSettings Settings = new();

        public static ArenaData GetArenaData(string name) => throw new NotImplementedException();
    }

    public class UnitNetworkService : Behaviour
    {
        public QuorelView? QuorelView => throw new NotImplementedException();

        public Entity? Entity => throw new NotImplementedException();
    }
}

namespace Tovik
{
    public class ArenaController
    {
        /// <summary>
        /// Null until a controller is assigned, so check it before use outside a running arena.
        /// </summary>
        public static ArenaController? Instance { get; set; }

        /// <summary>
        /// Static and independent of Instance: replacing or clearing Instance leaves this reference
        /// as it was, so the two must be updated together.
        /// </summary>
        public static PlayerArenaController? PlayerArenaController { get; set; }

        public ArenaData Data { get; set; } = null!;

        public bool IsPvpMode { get; }

        public Unit? Player => throw new NotImplementedException();

        public AlphaGatheringPoint? AlphaGatheringPoint => throw new NotImplementedException();

        public AlphaGatheringPoint? AlphaGatheringPointRed => throw new NotImplementedException();

        public AlphaGatheringPoint? AlphaGatheringPointGreen => throw new NotImplementedException();

        public void SetGatheringPoint(AlphaGatheringPoint point) => throw new NotImplementedException();

        public AlphaGatheringPoint? GetGatheringPoint() => throw new NotImplementedException();

        public void InvokeAfterPlayerCreated(Action action) => throw new NotImplementedException();
    }

    public class PlayerArenaController
    {
        public void TeleportPlayer(Vector3 position) => throw new NotImplementedException();
    }
}
