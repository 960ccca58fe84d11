using System;
using Online;
using Online.Adverts;
using Online.Social;
using Sembrix;

namespace Tovik.Vardelin;

/// <summary>
/// Where the game's backend is, and the game's one client of each outside service. The program (or a test) sets
/// <see cref="Address"/> before the game starts; the clients are made on first use and answer in the network phase
/// of every frame.
/// </summary>
public static class Backend
{
    private static SembrixClient? _client;
    private static SocialSdk? _social;
    private static AdvertService? _adverts;

    /// <summary>The backend's address; the social network and the chat server are reached through it too.</summary>
    public static Uri? Address { get; set; }

    // Each client below lives as long as the process, held in its field.
#pragma warning disable CA2000
    /// <summary>The backend client every part of the game calls.</summary>
    public static SembrixClient Client => _client ??= new SembrixClient(new SembrixSettings(RequireAddress())
    {
        Handler = ClientNetwork.Http,
        SendOnCaller = ClientNetwork.Http is not null,
        Time = ClientNetwork.Time,
    }).ServiceEveryFrame();

    /// <summary>The social network's device side.</summary>
    public static SocialSdk Social => _social ??= new SocialSdk(RequireAddress(),
        handler: ClientNetwork.Http, sendOnCaller: ClientNetwork.Http is not null).ServiceEveryFrame();
#pragma warning restore CA2000

    /// <summary>The advert service.</summary>
    public static AdvertService Adverts => _adverts ??= new AdvertService().ServiceEveryFrame();

    /// <summary>Whether backend calls are still waiting for their answers, so quitting should wait a little.</summary>
    public static bool HasPendingCalls => _client is { PendingCalls: > 0 };

    /// <summary>Whether backend calls are still on their way, their answers not yet arrived.</summary>
    public static bool HasUnansweredCalls => _client is { UnansweredCalls: > 0 };

    /// <summary>Closes the clients; the next use makes new ones.</summary>
    public static void Close()
    {
        _client?.Dispose();
        _client = null;
        _social?.Dispose();
        _social = null;
        _adverts = null;
    }

    private static Uri RequireAddress() =>
        Address ?? throw new InvalidOperationException("The backend's address has not been set.");
}
