using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class MainScreenInformer : UiInformer
{
    [Authored]
    internal Button PlayBtn = null!;
    [Authored]
    internal Button TabBtnPlayer = null!;
    [Authored]
    internal Button TabBtnSocial = null!;
    [Authored]
    internal Button TabBtnSettings = null!;

    /// <summary>The object under which the three sub-screens are created.</summary>
    [Authored]
    internal SceneObject TabContents = null!;
}
