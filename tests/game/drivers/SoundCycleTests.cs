/*
 * Checks that the callback which ends a driver's sound cycle leaves alone another running task
 * whose Argument is that same driver. A stub task is started on the main task host, the callback
 * is invoked with the driver, and the stub's state is read back.
 */
using Qap;
using Tovik.Vardelin;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class SoundCycleTests
{
#pragma warning disable IDE0052, CA1823 // Made for the engine it sets up, which every test here runs on.
    private readonly DriverStage _stage = new();
#pragma warning restore IDE0052, CA1823

    /// <summary>A task that runs until stopped, as a visual effect emitted with a driver does.</summary>
    private sealed class Running : ITask
    {
        public event Action<ITask, object?, bool>? End;

        public object? Argument { get; set; }

        public TaskState State { get; private set; }

        public void Update()
        {
        }

        public void OnStart() => State = TaskState.Active;

        public void OnHostRemoved()
        {
        }

        public void Stop(bool isCancelled)
        {
            // The state changes before End is raised, so a handler sees the task already stopped.
            State = TaskState.None;
            End?.Invoke(this, Argument, isCancelled);
        }
    }

    [Fact]
    public void Ending_a_drivers_sound_cycle_leaves_other_tasks_of_the_same_driver_running()
    {
        var driver = new SpecialDriver();
        var effect = new Running { Argument = driver };
        TaskHost.Main.StartTask(effect);

        new SoundCycleEndDriverEventCallback().Invoke(driver);

        Assert.Equal(TaskState.Active, effect.State);
        // Nothing else here stops the task, and its host is reached through a static.
        effect.Stop(true);
    }
}
