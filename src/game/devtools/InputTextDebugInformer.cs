using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The view holder of <see cref="InputTextDebug"/>: its OK button and its text field.</summary>
public sealed class InputTextDebugInformer : UiInformer
{
    [Authored] public Button? OkButton;
    [Authored] public InputField? Text;
}
