using Qap;
using Stage;
using Task = Qap.Task;

namespace Vorn.Tests.EngineLayer.Tasks;

/// <summary>A fresh engine on a manual clock with a fresh main host.</summary>
public abstract class TaskTestBase : IDisposable
{
    protected readonly ManualClock Clock = Engine.ResetForTests();
    protected readonly TaskHost Host;

    protected TaskTestBase() => Host = TaskHost.Main = new TaskHost();

    /// <summary>Runs one engine frame of the given length; the main host walks once in it.</summary>
    protected void Frame(double seconds = 0.02) => Engine.Step(Clock, seconds);

    public void Dispose() => Engine.ResetForTests();
}

/// <summary>Does nothing by itself; counts its starts and updates.</summary>
public sealed class Idle : Task
{
    public int Starts;
    public int Updates;
    public Action<Idle>? OnUpdate;

    protected override void _onStart()
    {
        Starts++;
        base._onStart();
    }

    public override void Update()
    {
        Updates++;
        OnUpdate?.Invoke(this);
    }
}

/// <summary>A duration task that records the elapsed fraction at each of its steps.</summary>
public sealed class Steps : DurationTask
{
    public readonly List<float> Normalized = [];

    protected override void _updateStep() => Normalized.Add(DurationNormalized);
}

/// <summary>Collects every end a task raises.</summary>
public sealed class Ends
{
    public readonly List<(ITask Task, object? Argument, bool Cancelled)> Raised = [];

    public void On(ITask task, object? argument, bool cancelled) => Raised.Add((task, argument, cancelled));

    public T Watch<T>(T task) where T : ITask
    {
        task.End += On;
        return task;
    }
}
