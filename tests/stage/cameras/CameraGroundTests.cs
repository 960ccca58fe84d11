using Stage;
using Stage.Tests.Collision;
using static System.FormattableString;

namespace Stage.Tests;

/// <summary>
/// Ground that rises between the camera and its target: the rig comes in along its line of sight instead of climbing
/// over the rise and looking down on the target from above.
/// </summary>
public sealed class CameraGroundTests : EngineFixture
{
    // The player stands at (20, 1, 20) and the rig looks at a point 0.6 m above it from 4 m behind and 3 m up.
    private static readonly Vector3 Feet = new(20, 1, 20);
    private static readonly Vector3 Head = Feet + new Vector3(0, 0.6f, 0);

    public static TheoryData<string> Grounds => ["cliff behind", "dip", "ridge between"];

    private static float Height(string ground, float x, float z) => ground switch
    {
        // A wall of rock 1.5 m behind the player, 7 m high.
        "cliff behind" => z < 18.5f ? 8f : 1f,
        // A bowl of 2 m round the player whose sides rise two metres for every metre out.
        "dip" => 1f + (2f * MathF.Max(0f, MathF.Sqrt(((x - 20) * (x - 20)) + ((z - 20) * (z - 20))) - 2f)),
        // A bank 2.5 m high halfway out, with the level ground beyond it.
        "ridge between" => z is > 17f and < 18f ? 3.5f : 1f,
        _ => 1f,
    };

    private (FreeLookRig Rig, Transform Player) Scene(Func<float, float, float> height)
    {
        Ground.Terrain(40f, height, resolution: 161);
        var player = new SceneObject("player").Transform;
        player.Position = Feet;
        var head = new SceneObject("head").Transform;
        head.SetParent(player);
        head.Position = Head;
        var rig = new SceneObject("rig").AddComponent<FreeLookRig>();
        rig.Follow = player;
        rig.LookAt = head;
        rig.Orbits = [new Orbit(3f, 4f), new Orbit(3f, 4f), new Orbit(3f, 4f)];
        foreach (var orbit in rig.Orbits)
            (orbit.XDamping, orbit.YDamping, orbit.ZDamping) = (0f, 0f, 0f);
        return (rig, player);
    }

    [Fact]
    public void On_open_ground_the_camera_stands_where_its_ring_puts_it()
    {
        var (rig, _) = Scene((_, _) => 1f);
        Frame();
        Assert.True(Vector3.Distance(new Vector3(20, 4, 16), rig.State.Position) < 1e-3f, Invariant($"{rig.State.Position}"));
        Assert.Equal(1f, rig.GroundPull);
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Rising_ground_brings_the_camera_in_rather_than_up_and_it_still_sees_its_target(string ground)
    {
        var (rig, _) = Scene((x, z) => Height(ground, x, z));
        Frame();
        var camera = rig.State.Position;

        // No higher than its ring (lifted over the rise it stood at 8.3, 5.3 or 3.8 m up, looking nearly straight down),
        // closer than its ring, and still behind the target, not inside it.
        Assert.True(camera.Y <= Feet.Y + 3f + 1e-3f, Invariant($"{ground}: the camera climbed to {camera}"));
        var away = Vector3.Distance(camera, Head);
        Assert.True(away < 4.9f && away > 1f, Invariant($"{ground}: the camera stands {away:G3} m from its target at {camera}"));
        Assert.True(camera.Z < Feet.Z, Invariant($"{ground}: {camera}"));
        for (var i = 0; i <= 20; i++)
        {
            var point = Vector3.Lerp(camera, Head, i / 20f);
            Assert.True(point.Y > Height(ground, point.X, point.Z), Invariant($"{ground}: the ground cuts the view at {point}"));
        }
    }

    [Fact]
    public void Once_the_ground_falls_away_the_camera_goes_back_out_smoothly()
    {
        var (rig, player) = Scene((_, z) => z < 18.5f ? 8f : 1f);
        Frame();
        var close = rig.GroundPull;
        Assert.True(close < 0.5f, Invariant($"pull {close}"));

        // The player walks 10 m on: the wall is far behind the ring now.
        player.Position = Feet + new Vector3(0, 0, 10);
        Frame(0.1);
        Assert.InRange(rig.GroundPull, close + 0.01f, close + 0.2f);
        Frames(30, 0.1);
        Assert.Equal(1f, rig.GroundPull);
        Assert.True(Vector3.Distance(new Vector3(20, 4, 26), rig.State.Position) < 1e-3f, Invariant($"{rig.State.Position}"));
    }
}
