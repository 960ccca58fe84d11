namespace Vorn;

/// <summary>One mutable slot that several holders share by holding the same instance.</summary>
public class RefPointer<T>
{
    public T Item = default!;
}
