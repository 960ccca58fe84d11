using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>Stands still until another driver replaces it.</summary>
public class IdleDriver : UnitDriver
{
    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        Unit.AnimatorAdapter?.ResetAnimationSpeed();
    }

    public override void Update()
    {
    }
}
