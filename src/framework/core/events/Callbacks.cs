/*
 * Abstract bases for callbacks written as classes: a subclass supplies Invoke and the caller needs
 * only the base type. A ref parameter lets Invoke update the caller's own variable, which suits a
 * struct that gathers results over many calls.
 */
namespace Vorn;

// Callback objects carry their context in their own fields, so one instance serves every call without a closure.

public abstract class ActionCallback<T1>
{
    protected ActionCallback()
    {
    }

    public abstract void Invoke(T1 param1);
}

public abstract class ActionCallbackRefP2<T1, T2>
{
    protected ActionCallbackRefP2()
    {
    }

    public abstract void Invoke(T1 param1, ref T2 param2);
}

public abstract class FuncCallback<T1, R>
{
    protected FuncCallback()
    {
    }

    public abstract R Invoke(T1 param1);
}

public abstract class FuncCallback<T1, T2, R>
{
    protected FuncCallback()
    {
    }

    public abstract R Invoke(T1 param1, T2 param2);
}

public abstract class FuncCallbackRefP1P2P3<T1, T2, T3, R>
{
    protected FuncCallbackRefP1P2P3()
    {
    }

    /// <summary>
    /// Only param3 goes by reference; assigning to param1 or param2 stays local to the call.
    /// </summary>
    public abstract R Invoke(T1 param1, T2 param2, ref T3 param3);
}

public abstract class FuncCallbackRefP2<T1, T2, R>
{
    protected FuncCallbackRefP2()
    {
    }

    public abstract R Invoke(T1 param1, ref T2 param2);
}
