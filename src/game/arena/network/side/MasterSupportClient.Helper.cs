/*
 * Services one side client per region, as they send and receive only when serviced. Init connects
 * them, each frame services them and counts down to the next friend pass, and a room update from
 * one region rebuilds the whole merged list. Init must come before the first frame, since the pass
 * goes through the target it stores.
 */
using System.Collections.Generic;
using Quorel;
using Stage;

namespace Tovik.Core.Code.Quorel;

public sealed partial class MasterSupportClient
{
    /// <summary>Drives the side clients every frame and runs a friend pass every 5 s while enabled.</summary>
    public sealed class Helper : Behaviour
    {
        public const float DATA_UPDATE_PERIOD = 5.0f;

        private MasterSupportClient _target = null!;
        private SupportClient[] _clients = [];
        private float _delayTime;

        public IReadOnlyList<SupportClient> Clients => _clients;

        public void Init(MasterSupportClient target, RegionCode[] regions)
        {
            _target = target;
            _clients = new SupportClient[regions.Length];
            for (var i = 0; i < regions.Length; i++)
            {
                var client = new SupportClient(regions[i]);
                client.RoomListUpdate += OnRoomListUpdate;
                client.Connect();
                _clients[i] = client;
            }

            _delayTime = DATA_UPDATE_PERIOD;
        }

        /// <summary>Runs the friend pass now; for the friends screen and tests.</summary>
        internal void RunFriendPass() => _target.FriendPass(_clients, DATA_UPDATE_PERIOD);

        /// <summary>
        /// Quitting, destruction and the owner can all call this; the emptied array makes a repeat
        /// call do nothing.
        /// </summary>
        internal void Shutdown()
        {
            foreach (var client in _clients)
            {
                client.RoomListUpdate -= OnRoomListUpdate;
                client.Close();
            }

            _clients = [];
        }

        protected override void OnFrame()
        {
            _delayTime -= Time.DeltaTime;
            // Servicing comes before the pass, so friend answers dispatched in this frame are
            // already there to merge.
            foreach (var client in _clients)
                client.ServiceUpdate();
            if (_delayTime > 0)
                return;
            // Restarts from the full period, so even a 12 s frame brings one pass, not two.
            _delayTime = DATA_UPDATE_PERIOD;
            RunFriendPass();
        }

        protected override void OnQuitting() => Shutdown();

        protected override void OnDestroyed() => Shutdown();

        private void OnRoomListUpdate(SupportClient sender, List<RoomInfo> rooms) => _target.RebuildRooms(_clients);
    }
}
