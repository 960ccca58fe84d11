using System;
using Vorn.Collections;

namespace Qap;

/// <summary>
/// Any number of children one after the other. Stopping it, finished or cancelled, cancels the running child and
/// sends every child back to its pool at once.
/// </summary>
public class SequenceTask : Task, IContainerTask
{
    private readonly Array<Task> _items = new(4);

    public int CurrentTaskIndex;

    public Task? Current;

    public Array<Task> Items => _items;

    public int TaskCount => _items.Count;

    public ITask GetTask(int index) => _items[index];

    public SequenceTask WithTask(Task task)
    {
        _items.Clear();
        _items.Add(task);
        return this;
    }

    public SequenceTask WithTasks(Task one, Task two)
    {
        _items.Clear();
        _items.Add(one);
        _items.Add(two);
        return this;
    }

    public SequenceTask WithTasks(Task one, Task two, Task three)
    {
        _items.Clear();
        _items.Add(one);
        _items.Add(two);
        _items.Add(three);
        return this;
    }

    /// <summary>A pooled pair of two children run one after the other.</summary>
    public static IContainerTask New(Task one, Task two) => New<SequencePairTask>(true).WithTasks(one, two);

    /// <summary>Starts the first child; a sequence without children is an index error.</summary>
    protected override void _onStart()
    {
        if (_items.Count == 0)
        {
            throw new IndexOutOfRangeException("A sequence starts with at least one task.");
        }
        CurrentTaskIndex = 0;
        base._onStart();
        Current = _items[0];
        _startChildTask(Current);
    }

    public override void Update()
    {
        Current!.Update();
        if (Current.State != TaskState.None)
        {
            return;
        }
        CurrentTaskIndex++;
        if (CurrentTaskIndex >= _items.Count)
        {
            Stop(false);
            return;
        }
        Current = _items[CurrentTaskIndex];
        _startChildTask(Current);
    }

    protected override void _onStop(bool isCancelled)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.State == TaskState.Active)
            {
                item.Stop(true);
            }
            item.Dispose();
        }
        _items.Clear();
        Current = null;
    }

    public override void OnHostRemoved()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].OnHostRemoved();
        }
        _items.Clear();
        base.OnHostRemoved();
    }

    /// <summary>Copies nothing: a pooled copy of a sequence starts empty.</summary>
    public override void CopyTo(ITask target) => _ = (SequenceTask)target;
}
