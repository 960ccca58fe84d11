namespace Tovik.Vardelin;

/// <summary>Visual data that follows the cycles of an attacking driver.</summary>
public interface IAttackVisualData
{
    void OnAttackStart(IAttackDriver driver);

    void OnAttackHit(IAttackDriver driver);

    void OnAttackUpdate(IAttackDriver driver);
}
