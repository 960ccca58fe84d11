/*
 * Holds the abilities screen's header, tab buttons, tab contents, details view and colours.
 * SkillsPlayerScreen reads them in OnInit, except Header, which SetState turns on or off with the
 * screen state.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class SkillsPlayerScreenInformer : UiInformer
{
    /// <summary>Shown only in battle.</summary>
    [Authored]
    internal SceneObject Header = null!;

    [Authored]
    internal Button BasicTab = null!;
    [Authored]
    internal Button AuraTab = null!;
    [Authored]
    internal Button SpecialTab = null!;
    [Authored]
    internal SceneObject BasicTabContent = null!;
    [Authored]
    internal SceneObject AurasTabContent = null!;
    [Authored]
    internal SceneObject SpecialTabContent = null!;
    [Authored]
    internal SceneObject DetailsPanel = null!;
    [Authored]
    internal Skills.Colors Colors;
}
