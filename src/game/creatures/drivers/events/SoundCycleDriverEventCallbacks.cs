using Qap;
using Tovik.Core;
using Vorn.Sound;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// Starts a sound cycle for a driver: the start sound, then, once it has played out in battle and while the driver
/// still runs, a loop tied to the driver until its end callback stops it.
/// </summary>
public class SoundCycleStartDriverEventCallback : Stage.Asset, IDriverEventCallback
{
    [Stage.Authored] internal Sound? _startSound;
    [Stage.Authored] internal Sound? _cycleSound;

    public void Invoke(SpecialDriver driver)
    {
        var start = SoundUtil.PlayInstance(_startSound, driver.Unit.Position);
        if (!start.IsPlaying || start.Task is not { } task)
            return;
        task.End += (_, _, cancelled) =>
        {
            if (!cancelled && Tovik.Core.GameContext.State is BattleArenaGameState && StateUtil.ActiveAndNotEnding(driver))
                StartLoop(driver);
        };
    }

    private void StartLoop(SpecialDriver driver)
    {
        var loop = SoundUtil.PlayInstance(_cycleSound, driver.Unit.Position);
        if (loop.Task is not { } task)
            return;
        task.Argument = driver;
        var exit = GlobalEventManager.Get.GetEvent<BattleArenaExitEvent>();
        void OnExit(BattleArenaGameState state) => loop.Stop(0);
        task.End += (_, _, _) => exit.Unsubscribe(OnExit);
        exit.Subscribe(OnExit);
    }
}

/// <summary>Ends the driver's sound cycle: stops its loop and plays the end sound; nothing when no loop runs.</summary>
public class SoundCycleEndDriverEventCallback : Stage.Asset, IDriverEventCallback
{
    [Stage.Authored] internal Sound? _endSound;

    public void Invoke(SpecialDriver driver)
    {
        // Only a sound task carries a cycle; a visual effect emitted with the same driver is left alone.
        var loop = TaskHost.Main.FindTask<AudioTask, SpecialDriver>(driver,
            static (task, owner) => ReferenceEquals(task.Argument, owner) && task.State == TaskState.Active);
        if (loop == null)
            return;
        loop.Stop(true);
        SoundUtil.PlayInstance(_endSound, driver.Unit.Position);
    }
}
