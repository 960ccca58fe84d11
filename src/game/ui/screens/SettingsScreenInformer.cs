/*
 * Holds the button and content references of the settings tab, and wires the account-link button
 * itself at start.
 */
using System.Collections;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class SettingsScreenInformer : UiInformer
{
    [Authored]
    internal Button? linkFacebookButton;
    [Authored]
    internal Button SettingsBtn = null!;
    [Authored]
    internal Button LanguageBtn = null!;
    [Authored]
    internal SceneObject TabContentRoot = null!;

    protected override void OnStarted()
    {
        // The button is optional: a layout without it gets no listener.
        if (linkFacebookButton is not null)
            linkFacebookButton.OnClick.AddListener(() => SembrixFacebookAuth.Instance.LinkFacebook(null, null));
    }
}
