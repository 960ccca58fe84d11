using Quorel;
using Sembrix;
using Stage;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Vardelin;
using Vardelin.Content.Tables;
using Vardelin.Testing;

namespace Game.Tests.Account;

// The game side of the stage: a profile folder, the data tables, the application context and the account.
internal sealed partial class AccountStage
{
    private Tovik.Core.Account? _account;

    public Tovik.Core.Account Account => _account ?? throw new InvalidOperationException("No game has started.");

    /// <summary>
    /// A start of the game on this profile: the local store, the context and a fresh account, signed in with the
    /// device and rebuilt from the backend, as the connect state does.
    /// </summary>
    public Tovik.Core.Account StartGame(string device, string profile = "profile-a")
    {
        Restart(profile);
        Start(device);
        var account = NewAccount();
        account.InitializeNetData();
        return account;
    }

    /// <summary>A start as <see cref="StartGame"/>, by a player who then takes a name.</summary>
    public Tovik.Core.Account StartNamedGame(string device, string name)
    {
        var account = StartGame(device);
        string? renamed = null;
        PlayerNetDataService.UpdateDisplayName(name, given => renamed = given, null);
        RunUntil(() => renamed is not null);
        return account;
    }

    /// <summary>A new account on a fresh context, with the tables loaded and the start-up step done.</summary>
    public Tovik.Core.Account NewAccount()
    {
        EndGame();
        DataTables.Register();
        var account = new Tovik.Core.Account();
        var context = new GameContext(new Vorn.States.StateMachine<IGameState>(), account, null, new StartConfig(),
            new StorageService());
        context.Initialize(null!, AnalyticService.Instance, new VeltoAdsController());
        GameData.Load();
        account.Initialize();
        _account = account;
        return account;
    }

    /// <summary>A new run of the program on a profile folder: the engine and the local store start afresh.</summary>
    public void Restart(string profile)
    {
        EndGame();
        ResetEngine();
        Paths.PersistentData = Path.Combine(_folder, profile);
        PreferenceFile.Unload();
    }

    partial void OnDisposing()
    {
        EndGame();
        if (QuorelNetwork.NetworkClientState == ClientState.Disconnected)
            return;
        QuorelNetwork.Disconnect();
        for (var frame = 0; frame < Frames(3000) && QuorelNetwork.NetworkClientState != ClientState.Disconnected; frame++)
            Frame();
    }

    /// <summary>Connects the realtime client under the player's name, with a ticket like the backend's.</summary>
    public void GoOnline(string name)
    {
        QuorelNetwork.ServerSettings = new ServerSettings { Host = "127.0.0.1", Port = Server.RoomPort };
        QuorelNetwork.RegisterService();
        QuorelNetwork.AuthValues = TicketedValues.Ticketed(Server.Tickets, name);
        QuorelNetwork.NickName = name;
        Assert.True(QuorelNetwork.ConnectUsingSettings(NetworkService.NETWORK_GAME_VERSION));
        RunUntil(() => QuorelNetwork.IsConnected);
    }

    /// <summary>Ends the account's run, as quitting the program does.</summary>
    private void EndGame()
    {
        _account?.Finalize();
        _account = null;
    }

    /// <summary>Lets every backend call of the game answer and sends every unsaved key.</summary>
    public void SaveAll()
    {
        Settle();
        bool saved;
        // The game waits on this thread for the answers, which the server gives meanwhile.
        using (AnswerWhileBlocked())
            saved = PlayerNetDataService.SaveAllNetData(TimeSpan.FromSeconds(5));
        Assert.True(saved);
    }

    /// <summary>The gem balance the backend holds for the signed-in player.</summary>
    public int BackendGems()
    {
        int? gems = null;
        PlayerNetDataService.Client.GetUserInventory(result => gems = result.VirtualCurrency["GM"],
            error => Assert.Fail(error.GenerateErrorReport()));
        RunUntil(() => gems is not null);
        return gems!.Value;
    }
}
