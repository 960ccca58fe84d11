namespace Stage;

/// <summary>Keeps the running routines and wakes them in the passes of the frame they wait for.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Active = [];

    /// <summary>Fixed steps taken since start; a routine waiting for one resumes once this moves on.</summary>
    public static long FixedSteps { get; private set; }

    public static int Count => Active.Count;

    public static void Start(Routine routine)
    {
        Active.Add(routine);
        routine.Step(Time.FrameCount, FixedSteps);
    }

    public static void CountFixedStep() => FixedSteps++;

    /// <summary>Steps every routine that the pass can wake; those started during the pass wait for the next.</summary>
    public static void Run(RoutineWait pass)
    {
        var frame = Time.FrameCount;
        var end = Active.Count;
        var anyDone = false;
        for (var i = 0; i < end; i++)
        {
            var routine = Active[i];
            if (!routine.IsDone)
            {
                var owner = routine.Owner;
                if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
                    routine.Finish();
                else if (routine.IsReady(pass, frame, FixedSteps))
                    routine.Step(frame, FixedSteps);
            }
            anyDone |= routine.IsDone;
        }
        if (anyDone)
            Active.RemoveAll(static routine => routine.IsDone);
    }

    public static void StopAll(Behaviour owner)
    {
        foreach (var routine in Active)
        {
            if (routine.Owner == owner)
                routine.Finish();
        }
    }

    public static void Reset()
    {
        Active.Clear();
        FixedSteps = 0;
    }
}
