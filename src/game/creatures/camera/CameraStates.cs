namespace Tovik.Vardelin;

/// <summary>Which rig of the battle camera is live.</summary>
public enum CameraStates
{
    NormalBehaviour = 0,
    BattleBehaviour = 1,
}
