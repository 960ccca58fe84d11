namespace Vorn;

/// <summary>Something was chosen or done (<see cref="Sender"/>) within a <see cref="Context"/>.</summary>
public struct HandledEventArgument<T, T2>
{
    public T Sender;
    public T2 Context;
    public bool IsHandled;

    public HandledEventArgument(T sender, T2 context)
    {
        Sender = sender;
        Context = context;
        IsHandled = false;
    }
}
