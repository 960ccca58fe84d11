/*
 * Builds the sign-in dialog on the shared Frame and stores its fields, password dots, refusal line
 * and two buttons in a SocialSignInDialogInformer. Nothing is checked or sent here; the builder
 * only wires up what the informer's code works with. The password field hands back its own label
 * so that a second label can stand in for it on screen.
 */
using Stage;
using Stage.Text;
using Tovik.Vardelin;
using Vardelin.Content.Views.Screens;

namespace Vardelin.Content.Views;

// The friends network's own sign-in: a name, a password that shows as dots, and a line for a refusal.
public static partial class PopupViews
{
    private static SceneObject SocialSignInDialog()
    {
        var (root, panel) = Frame("SocialSignInDialog", new Vector2(620, 460));
        root.Paint(Look.Dim with { A = 0.7f });
        var informer = root.SceneObject.AddComponent<SocialSignInDialogInformer>();
        Badge(panel, Icon.Social, Look.Accent);
        View.Local(panel, "Header", new Vector2(0.5f, 1), new Vector2(540, 52), new Vector2(0, -52),
            "id_social_sign_in_title", Look.Title, TextAlignment.MiddleCenter, weight: FontWeight.Bold);
        View.Local(panel, "Reads", new Vector2(0.5f, 1), new Vector2(540, 40), new Vector2(0, -100),
            "id_social_sign_in_reads", Look.Small, TextAlignment.MiddleCenter, Look.Quiet);
        // The fields are 56 high and start 70 apart, which leaves 14 between them.
        informer.NameField = Kit.Field(panel, "Name", "id_social_name_hint", Pin.Top, new Vector2(0, -150),
            new Vector2(500, 56), out _);
        informer.PasswordField = Kit.Field(panel, "Password", "id_social_password_hint", Pin.Top,
            new Vector2(0, -220), new Vector2(500, 56), out var clear);
        // The field keeps the password in its label, which is never drawn: the dots beside it show its length.
        informer.PasswordDots = View.Text(clear.RectTransform.Parent!, "Dots", "", Look.Body);
        informer.PasswordDots.RectTransform.Inset(16, 0, 16, 0);
        // Only the drawing of the label is switched off; the field still holds it.
        clear.Enabled = false;
        // Clicks pass through the dots to the field behind them.
        informer.PasswordDots.RaycastTarget = false;
        informer.Refusal = View.Text(panel, "Refusal", new Vector2(0.5f, 1), new Vector2(540, 36),
            new Vector2(0, -284), "", Look.Small, TextAlignment.MiddleCenter, Look.Danger);
        // The refusal is shown as plain characters, so markup in it has no effect.
        informer.Refusal.Rich = false;
        var row = ButtonRow(panel);
        informer.CancelBtn = RowButton(row, "Cancel", "id_cancel", Style.Quiet);
        informer.SignInBtn = RowButton(row, "SignIn", "id_sign_in", Style.Accent);
        return root.SceneObject;
    }
}
