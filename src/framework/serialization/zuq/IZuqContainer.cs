namespace Vorn.Serialization.Zuq;

/// <summary>A record that takes content through the chain symbols '>' and '&lt;'.</summary>
public interface IZuqContainer
{
    void SetContent(object content, ZuqSerializer serializer);
}
