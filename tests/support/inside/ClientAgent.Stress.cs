using System.Reflection;
using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a crowd of random players needs of a client: its room link through a relay, the master's hand-over, and
// counts of what it holds alive.
public static partial class ClientAgent
{
    /// <summary>Hands the master to the first other player of the room, as the developer panel's button does.</summary>
    public static void SwitchMaster() => NetworkService.Instance.SwitchMasterToOtherPlayer();

    /// <summary>The name of the room this client is in, or "".</summary>
    public static string RoomName() => QuorelNetwork.InRoom ? QuorelNetwork.CurrentRoom?.Name ?? "" : "";

    /// <summary>
    /// What this client holds alive: scene objects (inactive ones too), running tweens, colliders and mesh renderers.
    /// A leak shows as one of them growing from one quiet moment to the next.
    /// </summary>
    public static int[] HeldCounts() =>
    [
        SceneObject.FindAll<Transform>(includeInactive: true).Length, Tweens.ActiveCount,
        SceneObject.FindAll<Collider>(includeInactive: true).Length,
        SceneObject.FindAll<MeshRenderer>(includeInactive: true).Length,
    ];

    /// <summary>Changed player data still waits to reach the backend.</summary>
    public static bool HasUnsavedData() => PlayerNetDataService.HasUnsavedData;

    /// <summary>Makes the calling thread the one this client's log treats as its main thread.</summary>
    public static void AdoptThread() =>
        typeof(Log).GetMethod("SetMainThread", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
}
