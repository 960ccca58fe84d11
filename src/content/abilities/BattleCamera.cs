using Stage;
using Tovik.Vardelin;

namespace Vardelin.Content.Abilities;

/// <summary>
/// The template of the local player's battle camera: the camera with its brain, a free-look rig orbiting the
/// player and a battle rig framing the player and the enemy through a target group.
/// </summary>
public static class BattleCamera
{
    public const string Path = "Prefabs/Cameras/BattleCamera";

    public static void Register() => Assets.Register(Path, Build);

    public static CameraController Template => Assets.Load<CameraController>(Path)!;

    private static CameraController Build()
    {
        var root = new SceneObject("BattleCamera");
        var group = new SceneObject("TargetGroup").AddComponent<TargetGroup>();
        group.Transform.SetParent(root.Transform);

        var normal = new SceneObject("FreeLookRig").AddComponent<FreeLookRig>();
        normal.Transform.SetParent(root.Transform);
        normal.Orbits = [new(5f, 2.5f), new(2.6f, 5.5f), new(0.6f, 4f)];
        normal.FieldOfView = 55;

        var battle = new SceneObject("BattleRig").AddComponent<FreeLookRig>();
        battle.Transform.SetParent(root.Transform);
        battle.Orbits = [new(6f, 3f), new(3.2f, 6.5f), new(1f, 5f)];
        battle.FieldOfView = 50;
        battle.LookAt = group.Transform;
        battle.FrameTargetGroup = true;

        var view = new SceneObject("Camera", typeof(Camera), typeof(CameraBrain)) { Tag = Camera.MainCameraTag };
        view.Transform.SetParent(root.Transform);

        var controller = root.AddComponent<CameraController>();
        controller._targetGroup = group;
        controller._normalModeCamera = normal;
        controller._battleModeCamera = battle;
        return controller;
    }
}
