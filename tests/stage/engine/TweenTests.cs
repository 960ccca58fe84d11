/*
 * Checks tween timing, easing, looping, killing, delays and the value types that can be tweened.
 * Move drives the _value field through a getter and a setter with linear easing, so the expected
 * numbers follow directly from elapsed time. A frame lasts 0.02 seconds, and a tween's first frame
 * only puts it at its start, so one of 0.1 seconds needs 1 + 5 frames to finish. Keep that extra
 * frame in mind when changing any frame count here.
 */
using Stage;

namespace Stage.Tests;

public sealed class TweenTests : EngineFixture
{
    private float _value;

    private Tween Move(float end, float duration) => Tweens.To(() => _value, v => _value = v, end, duration)
        .SetEase(Ease.Linear);

    [Fact]
    public void A_tween_of_no_duration_ends_in_the_same_frame()
    {
        var completed = 0;
        // A zero duration must not cause a division by zero or wait for a second frame: value,
        // callback and removal all happen in the first one.
        Move(5, 0).OnComplete(() => completed++);

        Frame();

        Assert.Equal(5, _value);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_moves_from_its_start_value_by_its_ease()
    {
        _value = 2;
        var tween = Move(4, 0.1f);
        Frame();
        Assert.Equal(2, _value);

        Frame();
        // One step of 0.02 out of 0.1 seconds is a fifth of the way from 2 to 4, which is 2.4.
        Assert.Equal(2.4f, _value, 4);
        Frames(4);
        Assert.Equal(4, _value);
        Assert.False(tween.IsActive);

        _value = 0;
        Tweens.To(() => _value, v => _value = v, 1, 0.1f).SetEase(Ease.OutBack);
        // Five frames give four steps, so the tween stands at 0.08 of 0.1 seconds, still short of
        // its end, where this ease is above 1.
        Frames(5);
        Assert.True(_value > 1, "an overshooting ease goes past its end on the way");
    }

    /// <summary>
    /// Restart ends at 1 after any number of loops. Yoyo turns back on every second loop, so two
    /// end at 0 and three at 1. Incremental starts each loop where the last one ended, so three
    /// loops reach 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Loops_end_where_their_type_says(LoopType type, int loops, float end)
    {
        var looped = 0;
        // OnComplete belongs to the whole tween, not to a single loop, so it must be counted once
        // whatever the loop count.
        var tween = Move(1, 0.1f).SetLoops(loops, type).OnComplete(() => looped++);

        Frames(1 + 5 * loops);

        Assert.Equal(end, _value, 4);
        Assert.Equal(1, looped);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_with_completion_jumps_to_the_end()
    {
        var (completed, killed) = (0, 0);
        var plain = Move(1, 1).OnComplete(() => completed++).OnKill(() => killed++);
        Frames(3);
        // A plain Kill leaves the value where it is and raises OnKill but not OnComplete.
        plain.Kill();
        var stoppedAt = _value;
        Frames(3);
        Assert.Equal(stoppedAt, _value);
        Assert.Equal((0, 1), (completed, killed));

        var target = new object();
        Move(10, 1).SetTarget(target).OnComplete(() => completed++);
        Frame();
        Assert.True(Tweens.IsTweening(target));
        // Killing by target returns how many tweens were hit. With complete set, the value jumps
        // to 10 and OnComplete runs within the call, without waiting for a frame.
        Assert.Equal(1, Tweens.Kill(target, complete: true));
        Assert.Equal(10, _value);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweening(target));
    }

    [Fact]
    public void Unscaled_tweens_and_delayed_calls_run_under_a_time_scale_of_zero()
    {
        Engine.TimeScale = 0;
        var (scaledCalls, unscaledCalls) = (0, 0);
        Move(1, 0.1f).SetUpdate(unscaled: true);
        // The two delayed calls differ only in SetUpdate. At a time scale of zero the plain one
        // never comes due, while the unscaled one fires once.
        Tweens.Delay(0.05f, () => scaledCalls++);
        Tweens.Delay(0.05f, () => unscaledCalls++).SetUpdate(true);

        Frames(10);

        Assert.Equal(1, _value);
        Assert.Equal((0, 1), (scaledCalls, unscaledCalls));
    }

    [Fact]
    public void A_delay_holds_the_start_and_a_looping_delayed_call_repeats()
    {
        var calls = 0;
        Move(1, 0.1f).SetDelay(0.1f);
        Tweens.Delay(0.04f, () => calls++).SetLoops(3);

        // The first frame and five steps use up the 0.1 second delay exactly, so the value is
        // still 0; five more frames then complete the move. The delayed call needs 3 times 0.04
        // seconds, which fits well within the eleven frames.
        Frames(6);
        Assert.Equal(0, _value);
        Frames(5);
        Assert.Equal(1, _value);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Vectors_colours_and_rotations_tween_too()
    {
        var position = Vector3.Zero;
        var colour = Color.Black;
        var rotation = Quaternion.Identity;
        Tweens.To(() => position, v => position = v, new Vector3(2, 0, 0), 0.1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, c => colour = c, Color.White, 0.1f).SetEase(Ease.Linear);
        Tweens.To(() => rotation, r => rotation = r, Quaternion.Euler(0, 90, 0), 0.1f).SetEase(Ease.Linear);

        // Three frames give two steps, or 0.4 of the duration: 0.8 of 2 units, a green of 0.4 and
        // 36 of 90 degrees.
        Frames(3);
        Expect.Near(new Vector3(0.8f, 0, 0), position);
        Assert.Equal(0.4f, colour.G, 4);
        Expect.Near(Quaternion.Euler(0, 36, 0), rotation);
    }
}
