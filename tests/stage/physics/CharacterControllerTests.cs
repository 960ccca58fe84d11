/*
 * Checks how a character controller moves against rocks, slopes, ledges, other controllers and the
 * ground. The tests build a world with `Ground`, then call `Move` directly in a loop, with no
 * engine frames in between, so collisions must be resolved within the call itself. `Move` takes a
 * displacement in metres, which is why speeds are multiplied by the step. A walker's position is
 * that of its feet, so on flat ground its height equals the ground's.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests.Collision;

public sealed class CharacterControllerTests : EngineFixture
{
    /// <summary>
    /// Seconds per simulated move: 6 m/s becomes 0.12 m a call.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void Pushing_into_a_rock_never_gets_through_it()
    {
        Ground.Flat();
        Ground.Box(new Vector3(20f, 1.5f, 20f), new Vector3(0.4f, 1f, 6f), name: "Rock");
        var walker = Ground.Walker(new Vector3(17f, 1f, 20f));

        var flags = CollisionFlags.None;
        // Flags are gathered over the calls because `Move` reports the contacts of one call.
        for (var i = 0; i < 300; i++)
            flags |= walker.Move(new Vector3(12f * Step, -6f * Step, 0f));
        // One huge shove too.
        flags |= walker.Move(new Vector3(30f, 0f, 0f));

        // The rock's face is at 19.8 and the radius is 0.5, so the centre may reach 19.3, with 1
        // cm of tolerance.
        Assert.True(walker.Transform.Position.X <= 20f - 0.2f - 0.5f + 0.01f,
            string.Create(CultureInfo.InvariantCulture, $"got to {walker.Transform.Position}"));
        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.True(walker.IsGrounded);
    }

    [Fact]
    public void The_ground_holds_against_any_fall_and_grounds_the_controller()
    {
        Ground.Flat(height: 2f);
        var walker = Ground.Walker(new Vector3(10f, 6f, 10f));

        walker.Move(new Vector3(0f, -1f, 0f));
        // It has come down from 6 to 5, still 3 m above the ground.
        Assert.False(walker.IsGrounded);
        var flags = walker.Move(new Vector3(0f, -100f, 0f));

        Assert.Equal(2f, walker.Transform.Position.Y, 2);
        Assert.True((flags & CollisionFlags.Below) != 0);
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_slopes_up_to_its_limit(float degrees, bool climbs)
    {
        var rise = MathF.Tan(degrees * Maths.Deg2Rad);
        // Level at 1 up to x = 15, then rising. 161 samples over 40 m stand 0.25 m apart, so the
        // foot of the slope falls exactly on a sample.
        Ground.Terrain(40f, (x, _) => 1f + MathF.Max(0f, x - 15f) * rise, resolution: 161, maxHeight: 40f);
        var walker = Ground.Walker(new Vector3(12f, 1f, 20f));

        for (var i = 0; i < 150; i++)
            walker.Move(new Vector3(6f * Step, -6f * Step, 0f));

        var position = walker.Transform.Position;
        if (climbs)
        {
            Assert.True(position.X > 20f, string.Create(CultureInfo.InvariantCulture, $"stopped at {position}"));
            // A round foot touches a slope beside its lowest point, which leaves the feet about
            // 0.5 × (1 / cos 20° - 1) = 0.03 m above the surface, so one decimal is compared.
            Assert.Equal(1f + (position.X - 15f) * rise, position.Y, 1);
            Assert.True(walker.IsGrounded);
        }
        else
            Assert.True(position.X < 15.6f, string.Create(CultureInfo.InvariantCulture, $"climbed to {position}"));
    }

    [Fact]
    public void Walking_downhill_keeps_it_on_the_ground()
    {
        Ground.Terrain(40f, (x, _) => 20f - x * 0.7f, resolution: 81, maxHeight: 30f);
        var walker = Ground.Walker(new Vector3(5f, 20f - 3.5f, 20f));
        // Settles the walker first, so that the count below starts from the ground.
        walker.Move(new Vector3(0f, -0.2f, 0f));

        var airborne = 0;
        for (var i = 0; i < 100; i++)
        {
            // The ground drops 0.7 × 0.16 = 0.112 m per move and the walker is pushed down 0.12 m,
            // just enough to follow it. A faster walk or a weaker push would need the controller
            // to snap down.
            walker.Move(new Vector3(8f * Step, -6f * Step, 0f));
            if (!walker.IsGrounded)
                airborne++;
        }

        Assert.Equal(0, airborne);
    }

    [Fact]
    public void It_steps_onto_a_low_ledge_but_not_a_high_one()
    {
        Ground.Flat();
        // Its top is at 1.2, a 0.2 m step, while the wall's is at 2, a 1 m step. Both start at x =
        // 18, in lanes 10 m apart.
        Ground.Box(new Vector3(20f, 1.1f, 15f), new Vector3(4f, 0.2f, 4f), name: "Ledge");
        Ground.Box(new Vector3(20f, 1.5f, 25f), new Vector3(4f, 1f, 4f), name: "Wall");
        var low = Ground.Walker(new Vector3(16f, 1f, 15f));
        var high = Ground.Walker(new Vector3(16f, 1f, 25f));

        for (var i = 0; i < 60; i++)
        {
            low.Move(new Vector3(4f * Step, -6f * Step, 0f));
            high.Move(new Vector3(4f * Step, -6f * Step, 0f));
        }

        Assert.True(MathF.Abs(low.Transform.Position.Y - 1.2f) < 0.01f, string.Create(CultureInfo.InvariantCulture,
            $"low at {low.Transform.Position}"));
        Assert.True(low.Transform.Position.X > 19f);
        // The wall's face at 18 less the 0.5 radius gives 17.5, plus some tolerance.
        Assert.True(high.Transform.Position.X < 17.6f);
    }

    [Fact]
    public void A_written_position_is_where_the_next_move_starts()
    {
        Ground.Flat();
        var walker = Ground.Walker(new Vector3(5f, 1f, 5f));
        walker.Move(new Vector3(0f, -0.1f, 0f));

        walker.Transform.Position = new Vector3(30f, 1f, 30f);
        walker.Move(new Vector3(0.1f, -0.1f, 0f));

        // The move must start from the written place: 30 + 0.1 along x, with the downward part
        // stopped by the ground.
        Expect.Near(new Vector3(30.1f, 1f, 30f), walker.Transform.Position);
        // Queries must find the controller at its new place too, though no frame has run.
        Assert.True(Physics.Raycast(new Vector3(30.1f, 5f, 30f), Vector3.Down, out var hit, 10f));
        Assert.Same(walker, hit.Collider);
    }

    [Fact]
    public void One_added_at_run_time_with_no_radius_still_keeps_out_of_the_ground()
    {
        Ground.Flat();
        var mover = new SceneObject("Effect");
        mover.Transform.Position = new Vector3(10f, 1.5f, 10f);
        var controller = mover.AddComponent<CharacterController>();
        // Turning this off lifts collisions with other controllers, but the terrain must still
        // hold.
        controller.DetectCollisions = false;
        controller.Radius = 0f;
        controller.SkinWidth = 0f;
        controller.Height = 0f;

        for (var i = 0; i < 50; i++)
            controller.Move(new Vector3(0.05f, -0.6f, 0f));

        // 50 moves of 0.05 m make 2.5 m. The first already asks for y = 0.9, below the surface at
        // 1, so a shape of no size must be stopped too.
        Expect.Near(new Vector3(12.5f, 1f, 10f), mover.Transform.Position);
        Assert.True(controller.IsGrounded);
    }

    [Fact]
    public void Controllers_keep_each_other_out_unless_one_detects_no_collisions()
    {
        Ground.Flat();
        var standing = Ground.Walker(new Vector3(10f, 1f, 10f));
        var walker = Ground.Walker(new Vector3(8f, 1f, 10f));
        var ghost = Ground.Walker(new Vector3(8f, 1f, 12f));
        // This one stands in the ghost's way. The switch is off on the obstacle, not on the mover.
        Ground.Walker(new Vector3(10f, 1f, 12f)).DetectCollisions = false;

        for (var i = 0; i < 30; i++)
        {
            walker.Move(new Vector3(0.1f, -0.1f, 0f));
            ghost.Move(new Vector3(0.1f, -0.1f, 0f));
        }

        // Two radii of 0.5 keep the centres 1 m apart, less 1 cm of tolerance. Unhindered, 30
        // moves of 0.1 m would end at x = 11, as the ghost's do.
        Assert.True(Vector3.Distance(standing.Transform.Position, walker.Transform.Position) >= 0.99f);
        Assert.Equal(11f, ghost.Transform.Position.X, 3);
    }
}
