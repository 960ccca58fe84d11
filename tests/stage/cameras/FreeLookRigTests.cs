/*
 * Checks the orbiting camera rig, the brain that chooses between rigs and blends them, and the
 * target group a rig can look at. Rig builds each rig with the same three rings and no damping, so
 * expected positions can be worked out by hand from ring height and radius. A test then changes
 * axes, targets or priorities, steps frames through the fixture, and reads the rig's State or the
 * camera's transform, which follow from the frame just run. Input comes through the static
 * CameraRigs.InputAxis hook, which the tests replace with simple functions of the axis name.
 */
using System.Globalization;
using Stage;
using Stage.Tests.Collision;

namespace Stage.Tests;

public sealed class FreeLookRigTests : EngineFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with its own player at
    /// the origin. Field initialisers run before the base constructor, so this object is made
    /// before the fixture resets the engine; the tests use it only through its transform.
    /// </summary>
    private readonly Transform _player = new SceneObject("player").Transform;

    /// <summary>
    /// Rings run from top to bottom as height and radius: 6 and 2, 3 and 4, 1 and 2. An untouched y
    /// axis rests on the middle ring, so a fresh rig stands 3 above its target and 4 behind it.
    /// </summary>
    private FreeLookRig Rig(int priority = 0, string name = "rig")
    {
        var rig = new SceneObject(name).AddComponent<FreeLookRig>();
        rig.Follow = _player;
        rig.Priority = priority;
        rig.Orbits = [new Orbit(6f, 2f), new Orbit(3f, 4f), new Orbit(1f, 2f)];
        // Zero damping puts the camera at its goal within a single frame; the damping test sets
        // its own values afterwards.
        foreach (var orbit in rig.Orbits)
            (orbit.XDamping, orbit.YDamping, orbit.ZDamping) = (0f, 0f, 0f);
        return rig;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, string.Create(CultureInfo.InvariantCulture,
            $"expected {expected}, got {actual}"));

    [Theory]
    [InlineData(0f, 1f, 2f)]
    [InlineData(0.25f, 2f, 3f)]
    [InlineData(0.5f, 3f, 4f)]
    [InlineData(0.75f, 4.5f, 3f)]
    [InlineData(1f, 6f, 2f)]
    [InlineData(7f, 6f, 2f)]
    public void The_y_axis_slides_between_the_bottom_middle_and_top_rings(float y, float height, float radius)
    {
        // A y of 0.5 is the middle ring, and each half is interpolated on its own: 0.25 lies
        // midway between bottom and middle, giving height (1 + 3) / 2 = 2 and radius (2 + 4) / 2 =
        // 3. A y of 7 is clamped to 1, the top ring.
        var (h, r) = Rig().OrbitAt(y);
        Assert.Equal(height, h, 4);
        Assert.Equal(radius, r, 4);
    }

    [Fact]
    public void The_x_axis_turns_the_camera_round_the_target_which_it_faces()
    {
        var rig = Rig();
        _player.Position = new Vector3(10, 0, 10);
        Frame();
        AssertNear(new Vector3(10, 3, 6), rig.State.Position);

        rig.XAxis.Value = 90f;
        Frame();
        // A quarter turn clockwise seen from above puts the camera on the target's left, looking along +x.
        AssertNear(new Vector3(6, 3, 10), rig.State.Position);
        var looking = rig.State.Rotation * Vector3.Forward;
        AssertNear((_player.Position - rig.State.Position).Normalized, looking);
    }

    [Fact]
    public void Named_input_axes_drive_the_axes_which_wrap_or_stop_at_their_ends()
    {
        var rig = Rig();
        // With no acceleration time the axes move at full speed from the first frame, which keeps
        // the expected angles exact.
        rig.XAxis.AccelTime = 0f;
        rig.YAxis.AccelTime = 0f;
        CameraRigs.InputAxis = axis => axis == "CameraX" ? 1f : -1f;
        Frames(5, 0.1);
        // Five frames of 0.1 s at full input turn x by 150, which is 300 degrees a second. The y
        // axis is pushed down from its middle and stops at 0.
        Assert.Equal(150f, rig.XAxis.Value, 2);
        Assert.Equal(0f, rig.YAxis.Value);

        Frames(2, 0.1);
        // Two more frames add 60 degrees; 210 is past the half turn and wraps to -150.
        Assert.Equal(-150f, rig.XAxis.Value, 2);

        CameraRigs.InputAxis = null;
        // Without the hook, the value set on the axis itself drives it: half input backwards for
        // 0.1 s is -15 degrees.
        rig.XAxis.InputAxisValue = -0.5f;
        Frame(0.1);
        Assert.Equal(-165f, rig.XAxis.Value, 2);
    }

    [Fact]
    public void Damping_lets_the_camera_trail_a_moving_target_and_catch_up()
    {
        var rig = Rig();
        foreach (var orbit in rig.Orbits)
            orbit.XDamping = 1f;
        // This frame settles the camera at x = 0, so the jump that follows is what damping has to
        // work off.
        Frame();
        _player.Position = new Vector3(10, 0, 0);
        Frame(0.1);
        Assert.InRange(rig.State.Position.X, 1f, 6f);
        Frames(10, 0.1);
        Assert.Equal(10f, rig.State.Position.X, 0);

        // The y axis sits on the middle ring, so clearing that ring's damping alone is enough for
        // the camera to follow in one frame, though the other two keep theirs.
        rig.Orbits[1].XDamping = 0f;
        _player.Position = new Vector3(-5, 0, 0);
        Frame(0.1);
        Assert.Equal(-5f, rig.State.Position.X, 3);
    }

    [Fact]
    public void The_camera_never_goes_below_the_ground()
    {
        Ground.Flat(40f, height: 2f);
        _player.Position = new Vector3(20, 2, 20);
        var rig = Rig();
        // The target stands at height 2, so this ring asks for a camera at -1, under the ground;
        // the rig is held 0.3 above the surface instead.
        rig.Orbits[2].Height = -3f;
        rig.YAxis.Value = 0f;
        var brain = new SceneObject("camera", typeof(Camera), typeof(CameraBrain)).GetComponent<CameraBrain>()!;
        Frame();
        Assert.Equal(2.3f, rig.State.Position.Y, 3);
        Assert.True(brain.Transform.Position.Y >= 2.3f - 1e-3f);

        // A blend between two rigs that are both above ground may cut under a hill; the brain lifts it out.
        var other = Rig(priority: 5, "other");
        other.XAxis.Value = 180f;
        for (var i = 0; i < 50; i++)
        {
            Frame();
            Assert.True(brain.Transform.Position.Y >= 2.3f - 1e-3f, string.Create(CultureInfo.InvariantCulture,
                $"frame {i}: {brain.Transform.Position}"));
        }
    }

    [Fact]
    public void The_brain_gives_the_camera_to_the_highest_priority_and_blends_on_a_switch()
    {
        var low = Rig(priority: 0, "low");
        var high = Rig(priority: 1, "high");
        high.XAxis.Value = 180f;
        var cameraObject = new SceneObject("camera", typeof(Camera), typeof(CameraBrain));
        var brain = cameraObject.GetComponent<CameraBrain>()!;
        brain.BlendTime = 1f;
        Frame();
        // The first frame has no earlier rig to blend from, so the brain cuts straight to the
        // higher priority.
        Assert.Equal(high, brain.ActiveRig);
        Assert.False(brain.IsBlending);
        AssertNear(high.State.Position, cameraObject.Transform.Position);

        low.Priority = 2;
        // 25 frames of 0.02 s are half of the one-second blend. The rigs stand at z = -4 and z =
        // 4, so their midpoint is z = 0, and the outgoing rig stays live until the blend ends.
        Frames(25);
        Assert.Equal(low, brain.ActiveRig);
        Assert.True(brain.IsBlending);
        Assert.True(high.IsLive);
        // Halfway through an eased blend the camera is halfway between the two rigs.
        AssertNear(new Vector3(0, 3, 0), cameraObject.Transform.Position, 0.05f);

        Frames(30);
        Assert.False(brain.IsBlending);
        Assert.False(high.IsLive);
        AssertNear(low.State.Position, cameraObject.Transform.Position);

        // Priorities are now equal; switching the rig off and on makes it the latest enabled,
        // which wins the tie.
        high.Priority = 2;
        high.Enabled = false;
        high.Enabled = true;
        Frame();
        Assert.Equal(high, brain.ActiveRig);
    }

    [Fact]
    public void A_target_group_centres_on_its_weights_and_is_framed_whole()
    {
        var enemy = new SceneObject("enemy").Transform;
        enemy.Position = new Vector3(30, 0, 0);
        var group = new SceneObject("group").AddComponent<TargetGroup>();
        group.AddMember(_player, weight: 2f, radius: 2f);
        group.AddMember(enemy, weight: 1f, radius: 1f);
        var rig = Rig();
        rig.LookAt = group.Transform;
        Frame();

        AssertNear(new Vector3(10, 0, 0), group.Transform.Position);
        // The weighted centre is (2 × 0 + 1 × 30) / 3 = 10. The radius must hold the farthest
        // member with its own size: 20 + 1 = 21 for the enemy against 10 + 2 = 12 for the player.
        Assert.Equal(21f, group.Radius, 3);
        // The rig backs off along its ring's direction until a sphere of radius 21 fits a 60 degree view.
        Assert.Equal(42f, rig.State.Position.Magnitude, 2);

        // Both entries now name the enemy, hence the two removals below. The group's position is
        // read with no frame in between, so it has to be current at once.
        group.SetMember(0, new TargetGroupMember(enemy, 1f, 1f));
        Assert.Equal(new Vector3(30, 0, 0), group.Transform.Position);
        group.RemoveMember(enemy);
        group.RemoveMember(enemy);
        Assert.True(group.IsEmpty);
        Assert.Equal(0, group.MemberCount);
    }

    [Theory]
    [InlineData(0.1, 10)]
    [InlineData(0.01, 100)]
    public void A_drag_turns_the_axis_by_its_length_whatever_the_frame_rate(double dt, int frames)
    {
        var rig = Rig();
        rig.XAxis.InputGain = 360f;
        rig.XAxis.Value = 0f;
        // Half a window's width, spread over the frames of one second.
        CameraRigs.InputAxis = axis => axis == "CameraX" ? 0.5f / frames : 0f;
        Frames(frames, dt);
        // With a gain, input counts as distance and not as speed: 0.5 × 360 = 180 however many
        // frames share it. The absolute value is taken because a half turn may read as 180 or
        // -180.
        Assert.Equal(180f, MathF.Abs(rig.XAxis.Value), 2);

        CameraRigs.InputAxis = axis => axis == "CameraX" ? -0.25f / frames : 0f;
        Frames(frames, dt);
        Assert.Equal(90f, rig.XAxis.Value, 2);
    }

    [Fact]
    public void A_running_target_brings_the_rig_round_behind_it_after_a_wait()
    {
        var rig = Rig();
        rig.Recentering = new Recentering { Enabled = true, Wait = 0.5f, TurnTime = 0.3f, MinSpeed = 1f };
        _player.Rotation = Quaternion.Euler(0f, 90f, 0f);
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Half a unit per 0.1 s is 5 units a second, well over the rig's MinSpeed of 1.
                _player.Position += _player.Forward * 0.5f;
                Frame(0.1);
            }
        }

        // Standing still, the view stays where the player left it.
        Frames(20, 0.1);
        Assert.Equal(0f, rig.XAxis.Value);
        // Four frames are 0.4 s of running, still short of the 0.5 s wait.
        Run(4);
        Assert.Equal(0f, rig.XAxis.Value);
        Run(26);
        Assert.Equal(90f, rig.XAxis.Value, 0);
        Assert.Equal(90f, rig.RecenteredBy, 0);

        // A player who holds the view, or turns it, keeps it; a target that runs at the camera is left alone.
        _player.Rotation = Quaternion.Euler(0f, 0f, 0f);
        rig.HoldRecentering = true;
        Run(20);
        Assert.Equal(90f, rig.XAxis.Value, 0);
        rig.HoldRecentering = false;
        // At an x axis of 90 the camera stands on the target's -x side, so a target heading for -x
        // runs straight at it.
        _player.Rotation = Quaternion.Euler(0f, -90f, 0f);
        Run(20);
        Assert.Equal(90f, rig.XAxis.Value, 0);
    }
}
