/*
 * Holds the scene references PlayerScreen reads: the three tab buttons and the parent its tab
 * contents are created under.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class PlayerScreenInformer : UiInformer
{
    [Authored]
    internal Button CustomizeTab = null!;
    [Authored]
    internal Button AttributeTab = null!;
    [Authored]
    internal Button SkillsTab = null!;
    [Authored]
    internal SceneObject TabContentRoot = null!;
}
