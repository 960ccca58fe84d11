namespace Tovik.Vardelin;

public abstract class UiScreen : UiWindow
{
    protected ScreenState ScreenState;

    public ScreenState GetScreenState => ScreenState;

    public override UiCategory Category => UiCategory.Screen;

    /// <summary>Sub-screens override it to show their battle header in <see cref="ScreenState.Game"/>.</summary>
    public virtual void SetState(ScreenState state)
    {
    }
}
