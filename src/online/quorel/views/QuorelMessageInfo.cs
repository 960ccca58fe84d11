namespace Quorel;

/// <summary>
/// Who sent a call or a state, when, and to which view. <see cref="SenderWasMaster"/> is the server's stamp: whether
/// the sender was the room's master when the server passed the message on, which still holds for a message that
/// crossed a master change on its way.
/// </summary>
public readonly record struct QuorelMessageInfo(QuorelPlayer? Sender, int Timestamp, INetworkView? View,
    bool SenderWasMaster)
{
}
