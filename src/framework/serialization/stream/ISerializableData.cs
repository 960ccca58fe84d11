namespace Vorn.Serialization;

/// <summary>The buffer-index half of every object that travels in a stream payload.</summary>
/// <remarks>
/// 0 = not placed; an even 2n = entry n (from 1) of the payload being written; an odd 2k+1 = shared linker entry k,
/// a mark the object keeps for its whole life.
/// </remarks>
[PortavexData]
public interface ISerializableData<T> where T : StreamSerializer<T>
{
    [PortavexIndex]
    int BufferIndex { get; set; }
}
