namespace Vorn.Collections;

/// <summary>An element that knows its own position in the array or list holding it.</summary>
public interface IArrayElement
{
    int ArrayIndex { get; set; }
}
