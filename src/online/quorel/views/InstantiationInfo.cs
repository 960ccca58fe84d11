using Vardelin.Protocol;

namespace Quorel;

/// <summary>
/// An instantiation as it arrives: the template's path, where it stands, its views and its data. From the room, it
/// is an object that lives on elsewhere already (met on joining, or given back by the server); otherwise this client
/// made it just now.
/// </summary>
public sealed record InstantiationInfo(
    string Prefab, int[] ViewIds, int OwnerId, QuorelPlayer? Creator, PackedFloats Position, PackedFloats Rotation,
    byte Group, object?[]? Data, int ServerTime, bool FromRoom = false)
{
}
