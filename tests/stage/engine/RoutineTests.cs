/*
 * Pins down when routines advance, what they can wait for and how they end. Most tests start Say
 * on a shared host component; it writes a begin and an end line around a single wait, and the
 * order of lines in _heard shows when the engine resumed it. StartRoutine runs the code up to the
 * first yield at once, and later steps happen only inside Frame. Time waits are counted in whole
 * frames, so changing the fixture's frame length would shift the expected results.
 */
using System.Collections;
using Stage;

namespace Stage.Tests;

public sealed class RoutineTests : EngineFixture
{
    private readonly Host _host = new SceneObject("Host").AddComponent<Host>();
    private readonly List<string> _heard = [];

    private IEnumerator Say(string word, object? wait)
    {
        _heard.Add(word + ":begin");
        yield return wait;
        _heard.Add(word + ":end");
    }

    [Fact]
    public void A_routine_takes_its_first_step_at_once_and_the_rest_as_its_waits_allow()
    {
        _host.StartRoutine(Say("frame", null));
        _host.StartRoutine(Say("seconds", new WaitSeconds(0.05f)));
        _host.StartRoutine(Say("fixed", WaitFixedStep.Instance));
        // This condition becomes true only when the first routine writes its end line. It passes
        // in that same frame because the routine was started later and is checked after it.
        _host.StartRoutine(Say("until", new WaitUntil(() => _heard.Contains("frame:end"))));
        Assert.Equal(["frame:begin", "seconds:begin", "fixed:begin", "until:begin"], _heard);

        Frame();
        // Fixed steps run before the ordinary resume within a frame, so "fixed:end" comes first
        // although that routine was started third.
        Assert.Equal(["fixed:end", "frame:end", "until:end"], _heard[4..]);
        Frame();
        Assert.Equal(7, _heard.Count);
        Frame();
        // A 0.05 second wait ends in the third frame: with steps of 0.02 seconds, two frames reach
        // 0.04 and the third reaches 0.06.
        Assert.Equal("seconds:end", _heard[7]);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale_and_game_time_waits_do_not()
    {
        // With a scale of zero, game time stands still, so the WaitSeconds routine can never
        // finish while the real-time one does.
        Engine.TimeScale = 0;
        _host.StartRoutine(Say("real", new WaitSecondsRealtime(0.1f)));
        _host.StartRoutine(Say("game", new WaitSeconds(0.1f)));

        Frames(10);

        Assert.Contains("real:end", _heard);
        Assert.DoesNotContain("game:end", _heard);
    }

    [Fact]
    public void A_routine_waits_for_nested_routines_and_scene_loads()
    {
        Scenes.Register("Empty", _ => { });
        // The three yields cover a bare enumerator, a routine already started on the host, and a
        // scene load. The outer routine must resume only after each has finished, which the
        // "after" lines prove.
        IEnumerator Outer()
        {
            yield return Say("inner", null);
            _heard.Add("after inner");
            yield return _host.StartRoutine(Say("other", new WaitSeconds(0.03f)));
            _heard.Add("after other");
            yield return Scenes.LoadAsync("Empty", LoadMode.Additive);
            _heard.Add("after load");
        }

        var outer = _host.StartRoutine(Outer());
        Frames(6);

        Assert.Equal(["inner:begin", "inner:end", "after inner", "other:begin", "other:end", "after other",
            "after load"], _heard);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Routines_stop_silently_when_stopped_or_their_object_goes_inactive()
    {
        var stopped = _host.StartRoutine(Say("stopped", null));
        var inactive = _host.StartRoutine(Say("inactive", null));
        _host.StopRoutine(stopped);
        // Disabling the component does not stop its routines, and new ones can still be started on
        // it. Only stopping them or deactivating the object ends them.
        _host.Enabled = false;
        _host.StartRoutine(Say("switched off", null));
        Frame();
        Assert.Contains("switched off:end", _heard);

        _host.SetActiveAndBack();
        Frame();
        Assert.DoesNotContain("stopped:end", _heard);
        Assert.True(inactive.IsDone);
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_it()
    {
        // The throw sits after a yield, so it happens while the engine is resuming the routine and
        // not inside StartRoutine. The frame must survive it, log it and mark the routine as done.
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        var routine = _host.StartRoutine(Broken());
        Frame();

        Assert.True(routine.IsDone);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Exception && entry.Message.Contains("routine broke"));
    }

    private sealed class Host : Behaviour
    {
        /// <summary>
        /// Reactivating the object afterwards shows that routines ended by the deactivation do not
        /// pick up again.
        /// </summary>
        public void SetActiveAndBack()
        {
            SceneObject.SetActive(false);
            SceneObject.SetActive(true);
        }
    }
}
