namespace Quorel;

/// <summary>A raised event as it arrives, stamped by the server with its sender.</summary>
public readonly record struct QuorelEvent(byte Code, int Sender, bool SenderWasMaster, int ServerTime, object? Content);

/// <summary>Receives the raised events of the joined room.</summary>
public interface IQuorelEventReceiver
{
    void OnQuorelEvent(QuorelEvent received);
}
