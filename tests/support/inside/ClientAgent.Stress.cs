using System.Reflection;
using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What a crowd of random players needs of a client: its room link through a relay, the master's hand-over, and
// counts of what it holds alive.
public sealed partial class ClientAgent
{
    public void SwitchMaster() => NetworkService.Instance.SwitchMasterToOtherPlayer();

    public string RoomName() => QuorelNetwork.InRoom ? QuorelNetwork.CurrentRoom?.Name ?? "" : "";

    public int[] HeldCounts() =>
    [
        SceneObject.FindAll<Transform>(includeInactive: true).Length, Tweens.ActiveCount,
        SceneObject.FindAll<Collider>(includeInactive: true).Length,
        SceneObject.FindAll<MeshRenderer>(includeInactive: true).Length,
    ];

    public bool HasUnsavedData() => PlayerNetDataService.HasUnsavedData;

    public void AdoptThread() =>
        typeof(Log).GetMethod("SetMainThread", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
}
