namespace Vorn.Serialization;

/// <summary>Told when a payload has been read; declared for objects that want it, not called yet.</summary>
public interface ISerializationSubscriber<T> where T : StreamSerializer<T>
{
    void OnReadingCompleted(T reader);
}
