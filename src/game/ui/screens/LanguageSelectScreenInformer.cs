using Stage;

namespace Tovik.Vardelin;

public sealed class LanguageSelectScreenInformer : UiInformer
{
    /// <summary>The template button of one language; deactivated once the list is made.</summary>
    [Authored]
    internal SceneObject ReferenceLanguageBtn = null!;

    [Authored]
    internal SceneObject ButtonsContainer = null!;
}
