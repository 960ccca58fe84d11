/*
 * Gives interface code its way to the running arena and to the network and chat services. The
 * arena is reached through two static slots on ArenaController, Instance and
 * PlayerArenaController, which start as null and are assigned separately, so check the one you
 * use. Properties store what they are given, while the services' Instance getters and the command
 * methods throw NotImplementedException.
 */
using System;

// Stand-ins for the arena and realtime sync until they land; removed at integration.
namespace Tovik.Vardelin;

public class ArenaController
{
    public static ArenaController? Instance { get; set; }

    public static PlayerArenaController? PlayerArenaController { get; set; }

    public PlayerInput? PlayerInput { get; set; }

    /// <summary>
    /// Declared non-null but null until assigned, so the compiler gives no warning when it is read
    /// too early.
    /// </summary>
    public CameraController CameraController { get; set; } = null!;

    /// <summary>
    /// Declared nullable here, while PlayerArenaController.Player is not. Nothing links the two, so
    /// setting one does not update the other.
    /// </summary>
    public Unit? Player { get; set; }

    public bool IsPvpMode { get; set; }
}

public class PlayerArenaController
{
    public Unit Player { get; set; } = null!;

    public PlayerBrain PlayerBrain { get; set; } = null!;

    public HealthController PlayerHealths { get; set; } = null!;

    public void TeleportToStart() => throw new NotImplementedException();
}

public class NetworkService
{
    public static NetworkService Instance => throw new NotImplementedException();

    public string GetAlfaPlayer() => throw new NotImplementedException();

    public string GetAlfaPlayerRedTeam() => throw new NotImplementedException();

    public string GetAlfaPlayerGreenTeam() => throw new NotImplementedException();

    public void AlfaPlayerCall() => throw new NotImplementedException();

    public void GotoMainMenu() => throw new NotImplementedException();
}

/// <summary>
/// The base class is written with its namespace because Stage is not imported above.
/// </summary>
public class PlayerNetworkService : Stage.Behaviour
{
    public void ComeToAlfaPlayer() => throw new NotImplementedException();
}

public class ChatService
{
    public static ChatService Instance => throw new NotImplementedException();

    public void SendRoomMessage(string message) => throw new NotImplementedException();
}
