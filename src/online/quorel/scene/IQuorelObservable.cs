namespace Quorel;

/// <summary>A component whose state a view carries: it writes while the stream writes and reads otherwise.</summary>
public interface IQuorelObservable
{
    void OnQuorelSerializeView(QuorelStream stream, QuorelMessageInfo info);
}
