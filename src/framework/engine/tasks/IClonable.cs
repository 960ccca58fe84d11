namespace Vorn;

/// <summary>An object whose settings can be copied into another instance of its class.</summary>
public interface IClonable<T>
{
    /// <summary>Copies this object's settings into <paramref name="target"/>, of the same class.</summary>
    void CopyTo(T target);

    /// <summary>A new copy.</summary>
    T New();
}
