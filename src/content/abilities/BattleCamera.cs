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

        // Both rigs are set for an animal whose camera target stands about 0.55 m up (a fox or a wolf); the
        // controller scales them to the animal it follows. The free-look rig sits close and a little above, so an
        // animal and the mobs round it read by their shapes, and turns by drags: half the window's width is half
        // a turn, the height of the window most of the way from below to above.
        var normal = new SceneObject("FreeLookRig").AddComponent<FreeLookRig>();
        normal.Transform.SetParent(root.Transform);
        normal.Orbits = [Ring(3.6f, 2.4f), Ring(1.7f, 3.8f), Ring(0.5f, 3.1f)];
        normal.FieldOfView = 55;
        normal.XAxis.InputGain = 360;
        normal.YAxis.InputGain = 1.4f;
        normal.Recentering = new Recentering
        {
            Enabled = true,
            Wait = 0.5f,
            TurnTime = 0.6f,
            MaxSpeed = 150,
            MinSpeed = 1.5f,
            MaxAngle = 120,
        };

        // The battle rig stands behind the player on the side away from the enemy and well round, so the enemy
        // shows beside the player, not behind its body, even when the two stand nose to nose (at 32 degrees round,
        // two fighting foxes overlapped on screen); high enough to see over the player and low enough to see the
        // enemy whole. It frames both through the group.
        var battle = new SceneObject("BattleRig").AddComponent<FreeLookRig>();
        battle.Transform.SetParent(root.Transform);
        battle.Orbits = [Ring(3.4f, 3.6f), Ring(1.9f, 4.6f), Ring(1.1f, 4.6f)];
        battle.HeadingOffset = 50;
        battle.FieldOfView = 50;
        battle.YAxis.InputGain = 1.4f;
        battle.LookAt = group.Transform;
        battle.FrameTargetGroup = true;

        var view = new SceneObject("Camera", typeof(Camera), typeof(CameraBrain)) { Tag = Camera.MainCameraTag };
        // A third of a second into battle the enemy is framed. The blend eases in, so for its first part the view
        // still looks from straight behind the player at the enemy it faces, which a small one then hides behind the
        // player's body: at half a second that lasted about a fifth of a second of each fight's start.
        view.GetComponent<CameraBrain>()!.BlendTime = 0.3f;
        view.Transform.SetParent(root.Transform);

        var controller = root.AddComponent<CameraController>();
        controller._targetGroup = group;
        controller._normalModeCamera = normal;
        controller._battleModeCamera = battle;
        return controller;
    }

    // The camera keeps close to a running animal: a long damping would leave it trailing metres behind.
    private static Orbit Ring(float height, float radius) =>
        new(height, radius) { XDamping = 0.25f, YDamping = 0.4f, ZDamping = 0.45f };
}
