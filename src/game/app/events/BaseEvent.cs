namespace Tovik.Vardelin;

/// <summary>The untyped base of every global event object.</summary>
public abstract class BaseEvent
{
}
