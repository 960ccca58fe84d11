using System;
using System.Collections.Generic;
using Quorel;
using Stage;

namespace Tovik.Core.Code.Quorel;

/// <summary>
/// One side client per region, so the friends screens know every friend's room and region whatever the main
/// client is doing. Every 5 s they are asked where the friends are and the answers are merged.
/// </summary>
public sealed partial class MasterSupportClient
{
    private readonly Dictionary<string, RegionCode> _friendRegion = new(StringComparer.Ordinal);
    private readonly Helper _helper;

    public MasterSupportClient(RegionCode[] regions)
    {
        var holder = new SceneObject("QuorelSupportMasterClient");
        _helper = holder.AddComponent<Helper>();
        _helper.Init(this, regions);
        holder.KeepAcrossLoads();
    }

    /// <summary>Raised after every friend pass with the merged friend infos.</summary>
    public event Action<MasterSupportClient, List<FriendInfo>>? FriendsListUpdate;

    /// <summary>The rooms of all regions, region by region.</summary>
    public List<RoomInfo> Rooms { get; } = [];

    /// <summary>The merged friend infos of the last pass.</summary>
    public List<FriendInfo> Friends { get; private set; } = [];

    /// <summary>The user ids (player names) to look for.</summary>
    public List<string>? FindFriendsList { get; set; }

    /// <summary>The side clients, in region order.</summary>
    public IReadOnlyList<SupportClient> Clients => _helper.Clients;

    public void StartFriendsUpdate() => _helper.Enabled = true;

    public void StopFriendsUpdate() => _helper.Enabled = false;

    /// <summary>The region where the last pass found the user; it must be one the pass found.</summary>
    public RegionCode GetFriendRegion(string userId) => _friendRegion[userId];

    /// <summary>Runs a friend pass now, as the driver does every 5 s.</summary>
    internal void RunFriendPass() => _helper.RunFriendPass();

    /// <summary>Disposes every side client and lets its socket go.</summary>
    internal void Shutdown()
    {
        if (EngineObject.IsAlive(_helper))
            _helper.Shutdown();
    }

    private void RebuildRooms(IReadOnlyList<SupportClient> clients)
    {
        Rooms.Clear();
        foreach (var client in clients)
            Rooms.AddRange(client.Rooms);
    }

    /// <summary>Asks every ready region for the friends and merges the answers that came since the last pass.</summary>
    private void FriendPass(IReadOnlyList<SupportClient> clients, float timeSinceLastPass)
    {
        var merged = new List<FriendInfo>();
        _friendRegion.Clear();
        if (FindFriendsList is { } wanted)
        {
            var ids = wanted.ToArray();
            foreach (var client in clients)
            {
                client.Update(ids, timeSinceLastPass);
                foreach (var info in client.FriendList)
                {
                    var index = merged.FindIndex(known => known.UserId == info.UserId);
                    if (index < 0)
                    {
                        merged.Add(info);
                        _friendRegion[info.UserId] = client.Region;
                    }
                    else if (info.IsOnline)
                    {
                        // Online somewhere beats offline anywhere; among online answers the later region wins.
                        merged[index] = info;
                        _friendRegion[info.UserId] = client.Region;
                    }
                }
            }
        }

        Friends = merged;
        FriendsListUpdate?.Invoke(this, Friends);
    }
}
