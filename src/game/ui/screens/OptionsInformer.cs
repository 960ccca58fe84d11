/*
 * Carries the references to the options view's controls, which OptionsScreen wraps and wires in
 * its OnInit.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class OptionsInformer : UiInformer
{
    [Authored]
    internal UserInformer UserInformer = null!;
    [Authored]
    internal Button TermOfUseButton = null!;
    [Authored]
    internal Button PrivacyButton = null!;
    /// <summary>
    /// The three region buttons get the tab ids 0, 1 and 2 in this order, and that id is what is
    /// stored.
    /// </summary>
    [Authored]
    internal Button RegionEUButton = null!;
    [Authored]
    internal Button RegionUSAButton = null!;
    [Authored]
    internal Button RegionASIAButton = null!;
    [Authored]
    internal Toggle SoundToggle = null!;
    [Authored]
    internal Toggle MusicToggle = null!;
    [Authored]
    internal FlipLocalizationKeyTextViewInformer QualityLevel = null!;
}
