/*
 * Drives the battle camera in a hand-stepped engine and checks how far a touch drag turns the
 * view, which way a held movement key points while the rig recentres, and where the view starts.
 * The tests clone the registered camera template and step _stage once before they read the rig.
 * Touches go in through Hand, so the camera receives them in the middle of a frame.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Abilities;
using static System.FormattableString;

namespace Game.Tests.Drivers;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the engine and
/// GameData.Settings are static state.
/// </summary>
[Collection("Stage engine")]
public sealed class BattleCameraTests
{
    private readonly DriverStage _stage = new();

    /// <summary>
    /// Field initialisers run before this body, so the engine has been reset by the time the
    /// template is registered.
    /// </summary>
    public BattleCameraTests() => BattleCamera.Register();

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, -1)]
    [InlineData(800, 600, 1)]
    public void A_drag_across_half_the_window_turns_the_view_half_round_and_a_still_finger_turns_nothing(
        int width, int height, int way)
    {
        Screen.SetSize(width, height);
        var camera = EngineObject.Clone(BattleCamera.Template);
        var rig = camera.NormalModeCamera!;
        _stage.Run(DriverStage.Step);
        var turned = 0f;
        camera.IsTouchFreeLookActive = true;
        camera.SetTouchDirection(TouchDirection.Horizontal);
        const int Frames = 25;
        var hand = new SceneObject("HUD").AddComponent<Hand>();
        // 26 touches: one Began at the centre, then 25 moves. At width 1280 a move is 25.6 pixels
        // and the last touch lands on x = 1280; with way -1 the drag ends at x = 0.
        for (var i = 0; i <= Frames; i++)
        {
            var x = (width * 0.5f) + (way * i * width * 0.5f / Frames);
            var touch = new Touch(0, new Vector2(x, height * 0.5f), default, DriverStage.Step,
                i == 0 ? TouchPhase.Began : TouchPhase.Moved);
            hand.Next = () => camera.SetFreelookTouch(touch);
            var before = rig.XAxis.Value;
            _stage.Run(DriverStage.Step);
            // Small signed steps are summed because a single difference over about 180 degrees
            // could come out with either sign.
            turned += Maths.DeltaAngle(before, rig.XAxis.Value);
        }
        Assert.InRange(turned * way, 170f, 190f);

        // The finger stays down without moving: the HUD hands nothing in, and the view must stand.
        var held = rig.XAxis.Value;
        _stage.Run(0.5f);
        Assert.Equal(held, rig.XAxis.Value);
    }

    [Fact]
    public void A_held_key_keeps_its_way_over_the_ground_while_the_view_comes_round_on_its_own()
    {
        var camera = EngineObject.Clone(BattleCamera.Template);
        var rig = camera.NormalModeCamera!;
        rig.Follow = new SceneObject("animal").Transform;
        _stage.Run(DriverStage.Step);
        var right = new Vector2(1, 0);
        // MoveForward returns the forward direction that the input is measured against, not the
        // direction of travel, so a key to the right still yields CameraForward.
        var first = camera.MoveForward(right);
        Assert.True(Vector3.Distance(camera.CameraForward, first) < 1e-4f);

        // The rig turned a quarter round by itself: the held key still runs the way it did.
        rig.RecenteredBy = 90;
        rig.XAxis.Value += 90;
        _stage.Run(DriverStage.Step);
        Assert.True(Vector3.Distance(first, camera.MoveForward(right)) < 1e-3f);

        // A new key, or the player's own turn, goes by the view as it stands.
        Assert.True(Vector3.Distance(camera.CameraForward, camera.MoveForward(new Vector2(1, 1))) < 1e-4f);
        // The key is the same as in the call before, so it is the active free look that makes the
        // current view count despite the 45 degrees.
        rig.RecenteredBy = 45;
        camera.IsTouchFreeLookActive = true;
        Assert.True(Vector3.Distance(camera.CameraForward, camera.MoveForward(new Vector2(1, 1))) < 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void The_view_starts_behind_the_player_looking_the_way_its_animal_faces(float yaw)
    {
        var camera = EngineObject.Clone(BattleCamera.Template);
        var animal = EngineObject.Clone(Assets.MakeTemplate(() =>
            new SceneObject("Player", typeof(HealthController), typeof(PlayerBrain), typeof(Unit))));
        animal.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        camera.SetPlayer(animal.GetComponent<PlayerBrain>()!);
        _stage.Run(DriverStage.Step);

        var view = camera.CameraForward;
        var facing = animal.Transform.Forward;
        // Height is dropped and the rest normalised, so a downward tilt does not matter; 0.05
        // between unit vectors is about 3 degrees.
        var across = new Vector2(view.X, view.Z).Normalized;
        Assert.True(Vector2.Distance(across, new Vector2(facing.X, facing.Z)) < 0.05f, Invariant($"{yaw}: the view looks {view}"));
    }

    /// <summary>Hands a touch in during the frame, as the HUD does.</summary>
    private sealed class Hand : Behaviour
    {
        public Action? Next { get; set; }

        protected override void OnFrame()
        {
            Next?.Invoke();
            // Clearing it hands a touch in once, so later frames without a new one pass nothing to
            // the camera.
            Next = null;
        }
    }
}
