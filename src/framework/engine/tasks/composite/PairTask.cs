using Stage;

namespace Qap;

/// <summary>Two children run side by side; the pair ends when neither runs. Stopping the pair leaves them.</summary>
public class PairTask : Task, IContainerTask
{
    [Authored]
    private Task? _one;

    [Authored]
    private Task? _two;

    public Task? One => _one;

    public Task? Two => _two;

    public int TaskCount => 2;

    public ITask GetTask(int index) => (index == 0 ? _one : _two)!;

    public PairTask WithTasks(Task one, Task two)
    {
        _one = one;
        _two = two;
        return this;
    }

    protected override void _onStart()
    {
        base._onStart();
        _startChildTask(_one);
        _startChildTask(_two);
    }

    public override void Update()
    {
        if (_one is { State: TaskState.Active })
        {
            _one.Update();
        }
        if (_two is { State: TaskState.Active })
        {
            _two.Update();
        }
        if (_one is not { State: TaskState.Active } && _two is not { State: TaskState.Active })
        {
            Stop(false);
        }
    }

    public override void OnHostRemoved()
    {
        _one?.OnHostRemoved();
        _two?.OnHostRemoved();
        _one = null;
        _two = null;
        base.OnHostRemoved();
    }

    /// <summary>The copy gets fresh, unpooled copies of the children.</summary>
    public override void CopyTo(ITask target)
    {
        var pair = (PairTask)target;
        pair._one = _one?.Clone();
        pair._two = _two?.Clone();
    }
}

/// <summary>Two children one after the other; the second takes its first step in the frame after the first ends.</summary>
public class SequencePairTask : Task, IContainerTask
{
    [Authored]
    private Task? _one;

    [Authored]
    private Task? _two;

    public Task? One => _one;

    public Task? Two => _two;

    public int TaskCount => 2;

    public ITask GetTask(int index) => (index == 0 ? _one : _two)!;

    public SequencePairTask WithTasks(Task one, Task two)
    {
        _one = one;
        _two = two;
        return this;
    }

    protected override void _onStart()
    {
        base._onStart();
        _startChildTask(_one);
    }

    public override void Update()
    {
        if (_two is { State: not TaskState.None })
        {
            _two.Update();
            if (_two.State == TaskState.None)
            {
                Stop(false);
            }
            return;
        }
        _one?.Update();
        if (_one is not { State: not TaskState.None })
        {
            // Without a second child the pair is done with the first.
            if (_two == null)
            {
                Stop(false);
                return;
            }
            _startChildTask(_two);
        }
    }

    public override void CopyTo(ITask target)
    {
        var pair = (SequencePairTask)target;
        pair._one = _one?.Clone();
        pair._two = _two?.Clone();
    }
}
