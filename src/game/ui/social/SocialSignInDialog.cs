using System.Collections;
using Online.Social;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// Shows the social network's sign-in whenever it asks for one: the player's name and password there, sent on
/// Sign in or Enter in the password; Cancel or the back key gives up. A refusal stays in the dialog as a message.
/// The password is never shown: its field draws dots.
/// </summary>
public static class SocialSignInDialog
{
    private static SceneObject? s_template;
    private static SceneObject? s_parent;
    private static SceneObject? s_view;
    private static SocialSignInPrompt? s_prompt;

    /// <summary>True while the dialog is on screen.</summary>
    public static bool IsOpen => s_view is not null;

    /// <summary>Shows every sign-in the network asks for; without a backend there is no network to ask.</summary>
    public static void Attach(SceneObject template, SceneObject parent)
    {
        (s_template, s_parent) = (template, parent);
        // A game with no backend (a windowless interface on its own) has no social network to sign in to.
        if (Backend.Address is null)
            return;
        Backend.Social.SignInRequested -= Show;
        Backend.Social.SignInRequested += Show;
    }

    private static void Show(SocialSignInPrompt prompt)
    {
        if (s_template is null || s_parent is null || !EngineObject.IsAlive(s_parent))
        {
            prompt.Cancel();
            return;
        }
        s_prompt?.Cancel();
        Remove();
        s_prompt = prompt;
        s_view = EngineObject.Clone(s_template, s_parent.Transform);
        s_view.Transform.SetAsLastSibling();
        var informer = s_view.GetComponent<SocialSignInDialogInformer>()!;
        informer.SignInBtn?.OnClick.AddListener(() => Submit(prompt, informer));
        informer.CancelBtn?.OnClick.AddListener(prompt.Cancel);
        informer.PasswordField?.OnValueChanged.AddListener(text => ShowDots(informer, text));
        informer.PasswordField?.OnSubmit.AddListener(_ => Submit(prompt, informer));
        ShowDots(informer, "");
        if (informer.Refusal is { } refusal)
            refusal.Text = "";
        GameContext.Instance.OnBackButtonClick += OnBackButtonClick;
        informer.NameField?.Focus();
        informer.StartRoutine(Watch(prompt));
    }

    private static void Submit(SocialSignInPrompt prompt, SocialSignInDialogInformer informer)
    {
        var name = informer.NameField?.Text.Trim() ?? "";
        var password = informer.PasswordField?.Text ?? "";
        informer.SignInBtn!.Interactable = false;
        prompt.Submit(name, password, message =>
        {
            if (!EngineObject.IsAlive(informer))
                return;
            informer.SignInBtn!.Interactable = true;
            if (informer.Refusal is { } refusal)
                refusal.Text = message;
        });
    }

    private static void ShowDots(SocialSignInDialogInformer informer, string password)
    {
        if (informer.PasswordDots is { } dots)
            dots.Text = new string('\u2022', password.Length);
    }

    private static void OnBackButtonClick() => s_prompt?.Cancel();

    // The dialog goes the frame after its prompt is answered, so the press that closed it counts as its own.
    private static IEnumerator Watch(SocialSignInPrompt prompt)
    {
        while (prompt.IsOpen)
            yield return null;
        yield return null;
        if (ReferenceEquals(s_prompt, prompt))
            Remove();
    }

    private static void Remove()
    {
        GameContext.Instance.OnBackButtonClick -= OnBackButtonClick;
        if (s_view is not null && EngineObject.IsAlive(s_view))
            EngineObject.Destroy(s_view);
        (s_view, s_prompt) = (null, null);
    }
}
