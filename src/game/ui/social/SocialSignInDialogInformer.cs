using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The social network's sign-in dialog: name, password, a refusal's message, and its two buttons.</summary>
public sealed class SocialSignInDialogInformer : UiInformer
{
    [Authored]
    internal InputField? NameField;

    [Authored]
    internal InputField? PasswordField;

    /// <summary>Shows the password as dots; the field's own text stays clear.</summary>
    [Authored]
    internal Label? PasswordDots;

    [Authored]
    internal Label? Refusal;

    [Authored]
    internal Button? SignInBtn;

    [Authored]
    internal Button? CancelBtn;
}
