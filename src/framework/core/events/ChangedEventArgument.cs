/*
 * Pairs the values before and after a change, so that one argument carries both to a handler.
 */
namespace Vorn;

/// <summary>A value changed from <see cref="OldValue"/> to <see cref="NewValue"/>.</summary>
public struct ChangedEventArgument<T>
{
    public T OldValue;
    public T NewValue;

    public ChangedEventArgument(T oldValue, T newValue)
    {
        OldValue = oldValue;
        NewValue = newValue;
    }

    public static ChangedEventArgument<T> New(T oldValue, T newValue) => new(oldValue, newValue);

    /// <summary>
    /// Lets the argument stand wherever a T is expected; the old value is dropped.
    /// </summary>
    public static implicit operator T(ChangedEventArgument<T> argument) => argument.NewValue;

    /// <summary>
    /// A null value prints as nothing after its label.
    /// </summary>
    public override readonly string ToString() =>
        GetType().FullName + "OldValue:" + OldValue?.ToString() + " NewValue:" + NewValue?.ToString();
}
