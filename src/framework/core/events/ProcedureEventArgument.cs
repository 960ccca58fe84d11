namespace Vorn;

/// <summary>A procedure has started, or finished with a <see cref="Result"/>.</summary>
public struct ProcedureEventArgument<T>
{
    public bool Isfinished;
    public T Result;

    public ProcedureEventArgument(bool isfinished, T result)
    {
        Isfinished = isfinished;
        Result = result;
    }

    public readonly bool IsStarted => !Isfinished;

    public static ProcedureEventArgument<T> NewStart() => new(false, default!);

    public static ProcedureEventArgument<T> NewFinished(T result) => new(true, result);
}
