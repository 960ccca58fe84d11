using System.Collections;

namespace Stage;

/// <summary>
/// A routine started by a behaviour: a sequence of steps that waits between them. Yield null for the next frame,
/// a wait object, another routine or enumerator (run to its end first), or a scene load (until it is done).
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = new(2);

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Owner.RoutineCount++;
        _stack.Add(body);
    }

    internal Behaviour Owner { get; }

    /// <summary>The routine has run to its end, failed, or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal RoutineWait Wait { get; private set; }

    private int _frame;
    private double _wakeAt;
    private long _fixedStep;
    private object? _awaited;

    /// <summary>Whether the routine may take its next step in the given pass.</summary>
    internal bool IsReady(RoutineWait pass, int frame, long fixedSteps)
    {
        switch (Wait)
        {
            case RoutineWait.NextFrame:
                return pass == RoutineWait.NextFrame && frame > _frame;
            case RoutineWait.GameTime:
                return pass == RoutineWait.NextFrame && frame > _frame && Time.ElapsedAsDouble >= _wakeAt - 1e-6;
            case RoutineWait.RealTime:
                return pass == RoutineWait.NextFrame && frame > _frame
                    && Time.RealtimeSinceStartupAsDouble >= _wakeAt - 1e-6;
            case RoutineWait.FixedStep:
                return pass == RoutineWait.FixedStep && fixedSteps > _fixedStep;
            case RoutineWait.EndOfFrame:
                return pass == RoutineWait.EndOfFrame && frame >= _frame;
            case RoutineWait.Until:
                return pass == RoutineWait.NextFrame && ((WaitUntil)_awaited!).Condition();
            case RoutineWait.While:
                return pass == RoutineWait.NextFrame && !((WaitWhile)_awaited!).Condition();
            case RoutineWait.Other:
                return pass == RoutineWait.NextFrame && _awaited switch
                {
                    Routine routine => routine.IsDone,
                    AsyncLoad load => load.IsDone,
                    _ => true,
                };
            default:
                return false;
        }
    }

    /// <summary>Runs steps until the routine waits or ends. An exception is logged and ends the routine.</summary>
    internal void Step(int frame, long fixedSteps)
    {
        while (!IsDone)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
                Finish();
                return;
            }
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                    Finish();
                continue;
            }
            if (Await(top.Current, frame, fixedSteps))
                return;
        }
    }

    // Sets up the wait for a yielded value; false when the routine goes straight on.
    private bool Await(object? yielded, int frame, long fixedSteps)
    {
        _awaited = yielded;
        _frame = frame;
        switch (yielded)
        {
            case null:
                Wait = RoutineWait.NextFrame;
                return true;
            case WaitSeconds wait:
                Wait = RoutineWait.GameTime;
                _wakeAt = Time.ElapsedAsDouble + wait.Seconds;
                return true;
            case WaitSecondsRealtime wait:
                Wait = RoutineWait.RealTime;
                _wakeAt = Time.RealtimeSinceStartupAsDouble + wait.Seconds;
                return true;
            case WaitFixedStep:
                Wait = RoutineWait.FixedStep;
                _fixedStep = fixedSteps;
                return true;
            case WaitEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                return true;
            case WaitUntil until:
                Wait = RoutineWait.Until;
                return !until.Condition();
            case WaitWhile @while:
                Wait = RoutineWait.While;
                return @while.Condition();
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            case Routine routine:
                Wait = RoutineWait.Other;
                return !routine.IsDone;
            default:
                Wait = RoutineWait.Other;
                return true;
        }
    }

    internal void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        Wait = RoutineWait.None;
        _stack.Clear();
        _awaited = null;
        Owner.RoutineCount--;
    }
}
