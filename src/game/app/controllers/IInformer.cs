namespace Tovik.Informers;

/// <summary>Marks a scene component that holds the editor-set side of a controlled feature.</summary>
public interface IInformer
{
}
