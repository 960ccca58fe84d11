using Quorel;

namespace Tovik.Vardelin;

/// <summary>
/// Ids of effect copies that are unique in the room: the adding player's number in the high bits and a running
/// count in the low ones, so two clients never give the same id and a removal reaches only its own copy.
/// </summary>
public static class EffectIds
{
    private const int CountBits = 20;
    private const int CountMask = (1 << CountBits) - 1;
    private const int PlayerMask = (1 << (31 - CountBits)) - 1;

    private static int s_count;

    /// <summary>The next id; always above 0, so 0 never names a live copy.</summary>
    public static int Next()
    {
        var player = QuorelNetwork.InRoom ? QuorelNetwork.LocalPlayer?.Id ?? 0 : 0;
        s_count = (s_count + 1) & CountMask;
        if (s_count == 0)
            s_count = 1;
        return ((player & PlayerMask) << CountBits) | s_count;
    }
}
