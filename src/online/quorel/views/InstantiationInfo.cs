using Vardelin.Protocol;

namespace Quorel;

/// <summary>An instantiation as it arrives: the template's path, where it stands, its views and its data.</summary>
public sealed record InstantiationInfo(
    string Prefab, int[] ViewIds, int OwnerId, QuorelPlayer? Creator, PackedFloats Position, PackedFloats Rotation,
    byte Group, object?[]? Data, int ServerTime)
{
}
