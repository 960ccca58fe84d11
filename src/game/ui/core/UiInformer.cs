using Stage;

namespace Tovik.Vardelin;

/// <summary>The scene component on a window's view that holds the view's widgets for the window's logic.</summary>
public abstract class UiInformer : Behaviour
{
}
