/*
 * Drives the static Time class by hand, with a manual clock in place of the real one. The
 * constructor and Dispose run around each test and reset the shared state, so the scale, frame
 * count and clock of one test do not leak into the next.
 */
using Stage;

namespace Stage.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly ManualClock _clock = new(100);

    public TimeTests()
    {
        Time.Clock = _clock;
        Time.Reset();
        Time.TimeScale = 1f;
    }

    public void Dispose()
    {
        Time.Reset();
        Time.TimeScale = 1f;
        // Time outlives this class, so without this, later tests would read a clock that stands
        // still.
        Time.Clock = new RealClock();
    }

    [Fact]
    public void Frames_scale_time_and_fixed_steps_read_the_fixed_delta()
    {
        Time.TimeScale = 0.5f;
        Time.BeginFrame(0.1);

        Assert.Equal(0.05f, Time.DeltaTime, 6);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 6);
        Assert.Equal(0.05f, Time.Elapsed, 6);
        Assert.Equal(0.1f, Time.UnscaledTime, 6);
        Assert.Equal(1, Time.FrameCount);

        var steps = 0;
        // The frame gives 0.05 of scaled time, enough for two steps of 0.02; the 0.01 left over is
        // too short for a third.
        while (Time.FixedStepDue)
        {
            Time.BeginFixedStep();
            Assert.True(Time.InFixedTimeStep);
            // Between BeginFixedStep and EndFixedStep, DeltaTime and Elapsed read the fixed
            // values; the frame's own 0.05 is back afterwards.
            Assert.Equal(Time.FixedDeltaTime, Time.DeltaTime);
            Assert.Equal(Time.FixedTime, Time.Elapsed);
            Time.EndFixedStep();
            steps++;
        }

        Assert.Equal(2, steps);
        Assert.Equal(0.04f, Time.FixedTime, 6);
        Assert.Equal(0.05f, Time.DeltaTime, 6);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void Real_time_and_the_wall_clock_follow_the_replaceable_clock()
    {
        var start = Time.UtcNow;
        Assert.Equal(0f, Time.RealtimeSinceStartup);

        _clock.Advance(3600);

        Assert.Equal(3600f, Time.RealtimeSinceStartup);
        Assert.Equal(TimeSpan.FromHours(1), Time.UtcNow - start);
        Assert.Throws<ArgumentOutOfRangeException>(() => _clock.Advance(-1));
    }

    [Fact]
    public void Smooth_damp_defaults_to_the_frame_time()
    {
        Time.BeginFrame(0.02);
        var speed = 0f;
        var once = Maths.SmoothDamp(0f, 1f, ref speed, 0.1f);
        // SmoothDamp writes to the speed it is given, so the second call needs its own, also
        // starting at 0, to be comparable.
        var explicitSpeed = 0f;

        Assert.Equal(Maths.SmoothDamp(0f, 1f, ref explicitSpeed, 0.1f, Maths.Infinity, 0.02f), once);
        Assert.True(once > 0f);
    }
}
