/*
 * Checks a particle system's emission, ageing, motion and parent-child control by driving it with
 * fixed time steps and reading its particles back. The tests build their systems through one
 * helper, which configures the component while its owner is inactive and then switches the owner
 * on. From there they advance time with the inherited frame calls, or emit by hand with
 * play-on-enable turned off. Counts are compared after known sums of time, so changing a step,
 * rate or lifetime means working out the expected numbers again.
 */
using Stage;

namespace Stage.Tests;

public sealed class ParticleSystemTests : EngineFixture
{
    /// <summary>
    /// The owner is switched on last, so that enabling, which starts playback unless
    /// `PlayOnEnabled` is off, finds the finished settings. The seed is set before `setUp` runs, so
    /// a test can still override it.
    /// </summary>
    private static ParticleSystem System(Action<ParticleSystem> setUp, string name = "sparks")
    {
        var owner = new SceneObject(name);
        owner.SetActive(false);
        var system = owner.AddComponent<ParticleSystem>();
        system.Seed = 42;
        setUp(system);
        owner.SetActive(true);
        return system;
    }

    [Fact]
    public void Particles_die_by_the_clock_and_the_system_with_them()
    {
        var system = System(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.RateOverTime = 20f;
            s.StartLifetime = 1f;
        });
        Frames(5, 0.1);
        // 20 per second over the 0.5 s duration makes 10. With looping off, emission ends there
        // while the particles live on, hence not emitting but still alive.
        Assert.Equal(10, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive());

        Frames(7, 0.1);
        // At 1.2 s, particles born in the first 0.2 s have outlived their 1 s and later ones have
        // not. The last is born by 0.5 s, so none is left at 1.6 s.
        Assert.InRange(system.ParticleCount, 1, 9);
        Frames(4, 0.1);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Bursts_and_a_start_delay_come_at_their_times_and_loop_with_the_cycle()
    {
        var system = System(s =>
        {
            s.RateOverTime = 0f;
            s.Duration = 1f;
            s.StartDelay = 0.5f;
            s.StartLifetime = 10f;
            s.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.25f, 3, Cycles: 2, Interval: 0.5f)];
        });
        // An eighth of a second is exact in binary, so the summed time lands on the delay and
        // burst times without rounding drift.
        const double Step = 0.125;
        Frames(3, Step);
        Assert.Equal(0, system.ParticleCount);
        Frame(Step);
        // The 0.5 s delay ends with the fourth frame, and the burst at cycle time 0 fires in that
        // same frame.
        Assert.Equal(5, system.ParticleCount);
        Frames(2, Step);
        // 0.75 s is cycle time 0.25, so 5 + 3 = 8. That burst's second round is due 0.5 s later,
        // at cycle time 0.75, so the next three frames add nothing.
        Assert.Equal(8, system.ParticleCount);
        Frames(3, Step);
        Assert.Equal(8, system.ParticleCount);
        Frame(Step);
        Assert.Equal(11, system.ParticleCount);
        Frames(2, Step);
        // At 1.5 s the 1 s cycle starts over and the first burst adds 5 to the 11. The 10 s
        // lifetime keeps deaths out of the count.
        Assert.Equal(16, system.ParticleCount);
    }

    [Fact]
    public void Stopping_lets_particles_live_out_their_lives_and_clearing_ends_them()
    {
        var system = System(s =>
        {
            s.StartLifetime = 0.3f;
            s.RateOverTime = 100f;
        });
        Frames(2, 0.1);
        Assert.True(system.ParticleCount > 0);
        system.Stop();
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive());
        // 0.4 s outlasts the 0.3 s lifetime, even for a particle born just before the stop.
        Frames(4, 0.1);
        Assert.False(system.IsAlive());

        // Emitting by hand works on a stopped system and adds its particles at once, without a
        // frame.
        system.Emit(7);
        Assert.Equal(7, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);

        system.EmissionEnabled = false;
        system.Play();
        Frames(3, 0.1);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Gravity_speed_size_and_colour_over_life_shape_each_particle()
    {
        var system = System(s =>
        {
            s.PlayOnEnabled = false;
            s.Shape = ParticleShape.Point;
            s.StartSpeed = 2f;
            s.StartLifetime = 1f;
            s.StartSize = 2f;
            s.GravityModifier = 1f;
            s.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0f);
            var fade = new Gradient();
            fade.SetKeys([new GradientColorKey(Color.White, 0f)],
                [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
            s.ColorOverLifetime = fade;
        });
        system.Transform.Position = new Vector3(0, 10, 0);
        system.Emit(1);
        Frames(5, 0.1);

        var particle = Assert.Single(system.Particles.ToArray());
        Assert.Equal(0.5f, particle.Age, 3);
        // Half of the 1 s life has passed, so the falling line gives 2 × 0.5 = 1, and the alpha
        // has faded to 0.5 likewise.
        Assert.Equal(1f, particle.Size, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
        Assert.Equal(0f, particle.Position.X, 3);
        // Up at 2 m/s and falling under gravity, stepped once a frame.
        Assert.InRange(particle.Position.Y, 10.9f - 1.5f, 10.9f);
        Assert.True(particle.Velocity.Y < 2f - 4f);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay()
    {
        ParticleSystem Still(ParticleSimulationSpace space) => System(s =>
        {
            s.PlayOnEnabled = false;
            s.Shape = ParticleShape.Point;
            s.StartSpeed = 0f;
            s.SimulationSpace = space;
        });
        var local = Still(ParticleSimulationSpace.Local);
        var world = Still(ParticleSimulationSpace.World);
        local.Emit(1);
        world.Emit(1);
        local.Transform.Position = new Vector3(3, 0, 0);
        world.Transform.Position = new Vector3(3, 0, 0);
        Frame();
        // Both positions are read in world space: the local particle has been carried along by its
        // object, the world one is where it was born.
        Assert.Equal(new Vector3(3, 0, 0), local.Particles[0].Position);
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
    }

    [Fact]
    public void Children_play_stop_and_count_as_alive_with_their_parent()
    {
        // With `PlayOnEnabled` off on both, the child can be playing only because the parent's
        // `Play` reached it.
        var parent = System(s => s.PlayOnEnabled = false, "parent");
        var child = System(s =>
        {
            s.PlayOnEnabled = false;
            s.StartLifetime = 1f;
        }, "child");
        child.Transform.SetParent(parent.Transform);

        parent.Play();
        Assert.True(child.IsPlaying);
        Frame(0.2);
        parent.Stop(withChildren: false);
        parent.Clear(withChildren: false);
        Assert.True(child.IsPlaying);
        Assert.False(parent.IsAlive(withChildren: false));
        // The parent has been stopped and emptied alone, so the child's particles are what keeps
        // this true.
        Assert.True(parent.IsAlive());

        parent.SceneObject.SetActive(false);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void A_system_never_holds_more_than_its_maximum()
    {
        var system = System(s =>
        {
            s.MaxParticles = 30;
            s.RateOverTime = 1000f;
        });
        Frames(5, 0.1);
        // 0.5 s at 1000 per second asks for 500 particles, and the cap holds the count at 30.
        Assert.Equal(30, system.ParticleCount);
    }
}
