/*
 * Lays out the system options screen and stores its controls on an OptionsInformer. Build stacks
 * four rows with Row, which draws the icon and name and returns the row so that Flip, Segment or a
 * switch can be placed in its right part. AccountBlock makes two panels over the same area, signed
 * out and signed in, with a UserInformer of their own that is linked from the main one. No choice
 * is applied here: the code sets only the starting look, and the informers carry the references
 * for the rest.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The system options: on the left the graphics quality, the region and the two sound switches; on the right the
/// account block. The legal links are hidden, for there is no address behind them.
/// </summary>
public static class OptionsView
{
    /// <summary>
    /// Rows repeat every RowHeight + 16 = 80 units; the gap of 16 is written out both in Build and
    /// in Row, so change them together.
    /// </summary>
    private const float RowHeight = 64;
    /// <summary>
    /// Counts the icon's 44 as well, which leaves 176 for the text; the controls start 8 further
    /// on, at 228.
    /// </summary>
    private const float LabelWidth = 220;

    public static SceneObject Build()
    {
        var root = View.Root("OptionsScreen");
        var informer = root.SceneObject.AddComponent<OptionsInformer>();
        // The 4 is the number of rows, giving a height of 320; a new row needs it raised and the
        // next free index.
        var left = Kit.Box(root, "Options", Pin.TopLeft, Vector2.Zero, new Vector2(560, 4 * (RowHeight + 16)));

        var quality = Row(left, "Quality", "id_option_quality", Icons.Sparkle, 0);
        informer.QualityLevel = Flip(quality);

        var region = Row(left, "Region", "id_option_region", Icons.Globe, 1);
        informer.RegionEUButton = Segment(region, "Europe", "id_region_eu", 0);
        informer.RegionUSAButton = Segment(region, "United States", "id_region_usa", 1);
        informer.RegionASIAButton = Segment(region, "Asia", "id_region_asia", 2);

        informer.MusicToggle = Kit.Switch(Row(left, "Music", "id_option_music", Icons.Music, 2), "Switch",
            Pin.Left, new Vector2(LabelWidth + 8, 0));
        informer.SoundToggle = Kit.Switch(Row(left, "Sound", "id_option_sound", Icons.Sound, 3), "Switch",
            Pin.Left, new Vector2(LabelWidth + 8, 0));

        // The legal buttons are built though hidden, so the informer's fields hold real buttons.
        informer.TermOfUseButton = Hidden(root, "Terms of use", "id_terms_of_use", -220);
        informer.PrivacyButton = Hidden(root, "Privacy policy", "id_privacy_policy", 0);
        informer.UserInformer = AccountBlock(root);
        return root.SceneObject;
    }

    /// <summary>
    /// The index alone sets the height, so two rows with one index would overlap; index 2 sits at
    /// -160.
    /// </summary>
    private static RectTransform Row(RectTransform parent, string name, string key, Sprite icon, int index)
    {
        var row = Kit.Box(parent, name, Pin.TopLeft, new Vector2(0, -index * (RowHeight + 16)),
            new Vector2(560, RowHeight));
        Kit.Icon(row, "Icon", icon, Pin.Left, new Vector2(0, 0), 32, InterfaceTheme.QuietText);
        var label = Kit.Box(row, "Label", Pin.Left, new Vector2(44, 0), new Vector2(LabelWidth - 44, RowHeight));
        Kit.Localized(Kit.Text(label, "", 22, alignment: TextAlignment.MiddleLeft), key);
        return row;
    }

    /// <summary>The quality selector: back, the level's name, next.</summary>
    private static FlipLocalizationKeyTextViewInformer Flip(RectTransform row)
    {
        // An arrow takes 4 + 48 = 52 at each end of the 320, leaving 216 for the level's box of
        // 200.
        var box = Kit.Box(row, "Flip", Pin.Left, new Vector2(LabelWidth + 8, 0), new Vector2(320, 56));
        Kit.Paint(box, InterfaceTheme.PanelRaised, InterfaceTheme.Radius);
        var flip = box.SceneObject.AddComponent<FlipLocalizationKeyTextViewInformer>();
        flip.BackButton = Kit.IconButton(box, "Back", Icons.ArrowLeft, Style.Bare, Pin.Left, new Vector2(4, 0), 48);
        flip.NextButton = Kit.IconButton(box, "Next", Icons.ArrowRight, Style.Bare, Pin.Right, new Vector2(-4, 0), 48);
        var text = Kit.Box(box, "Level", Pin.Centre, Vector2.Zero, new Vector2(200, 48));
        flip._text = Kit.Localized(Kit.Text(text, "", 22, bold: true), "");
        return flip;
    }

    private static Button Segment(RectTransform row, string name, string key, int index)
    {
        // Segments start at 228, 336 and 444; the last ends at 544, inside the row's 560.
        var box = Kit.Box(row, name, Pin.Left, new Vector2(LabelWidth + 8 + (index * 108), 0), new Vector2(100, 56));
        var button = Kit.Plain(box, Style.Quiet);
        // Shares the tab look, in which a disabled button is drawn lit, so the chosen region is
        // shown by disabling its button.
        button.Looks = MainScreenView.TabLooks;
        Kit.Localized(Kit.Text(Kit.Fill(box, "Label"), "", 22, bold: true), key);
        return button;
    }

    private static Button Hidden(RectTransform root, string name, string key, float x)
    {
        var button = Kit.Button(root, name, key, Style.Bare, Pin.Bottom, new Vector2(x, 0), new Vector2(200, 44), 18);
        // Hidden by its scene object, so it must be activated, not just enabled, to appear.
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>Signed out: a sign-in button; signed in: the picture, name, network, log out and unlink.</summary>
    private static UserInformer AccountBlock(RectTransform root)
    {
        var block = Kit.Panel(root, "Account", Pin.TopRight, Vector2.Zero, new Vector2(380, 300), true);
        // Sits on the block rather than on either panel, so it stays active while the panels are
        // switched.
        var user = block.SceneObject.AddComponent<UserInformer>();
        var title = Kit.Box(block, "Title", Pin.Top, new Vector2(0, -12), new Vector2(340, 40));
        Kit.Caption(title, "Text", "id_account_title", 24, bold: true);

        // The title ends at 12 + 40 = 52, so the inset of 60 clears it; the signed-in panel uses
        // the same insets to replace this one.
        var login = Kit.Fill(block, "Signed out", 16, 16, 16, 60);
        var hint = Kit.Box(login, "Hint", Pin.Top, Vector2.Zero, new Vector2(340, 120));
        var hintLabel = Kit.Text(hint, "", 20, InterfaceTheme.QuietText);
        hintLabel.Wrap = true;
        Kit.Localized(hintLabel, "id_account_hint");
        user.LoginButton = Kit.Button(login, "Sign in", "id_sign_in", Style.Accent, Pin.Bottom, Vector2.Zero,
            new Vector2(300, 64), 24);
        user.LoginPanel = login.SceneObject;

        var logout = Kit.Fill(block, "Signed in", 16, 16, 16, 60);
        var picture = Kit.Box(logout, "Picture", Pin.TopLeft, Vector2.Zero, new Vector2(88, 88));
        // A radius of 44 is half of the 88 side, which makes the picture round.
        user.Image = Kit.Paint(picture, Color.White, 44);
        user.Image.Sprite = Icons.Person;
        var name = Kit.Box(logout, "Name", Pin.TopLeft, new Vector2(104, -4), new Vector2(240, 44));
        user.Name = Kit.Text(name, "", 24, alignment: TextAlignment.MiddleLeft, bold: true);
        var network = Kit.Box(logout, "Network", Pin.TopLeft, new Vector2(104, -48), new Vector2(240, 36));
        user.SocialNetwork = Kit.Localized(Kit.Text(network, "", 18, InterfaceTheme.QuietText,
            TextAlignment.MiddleLeft), "id_account_from_google");
        // The panel is 380 - 32 = 348 wide, so two buttons of 166 leave 16 between them.
        user.LogoutButton = Kit.Button(logout, "Log out", "id_log_out", Style.Quiet, Pin.BottomLeft, Vector2.Zero,
            new Vector2(166, 60), 22);
        user.UnlinkButton = Kit.Button(logout, "Unlink", "id_unlink", Style.Danger, Pin.BottomRight, Vector2.Zero,
            new Vector2(166, 60), 22);
        user.LogoutPanel = logout.SceneObject;
        // Signed out is the starting state; the two panels overlap, so just one of them may be
        // active at a time.
        logout.SceneObject.SetActive(false);
        return user;
    }
}
