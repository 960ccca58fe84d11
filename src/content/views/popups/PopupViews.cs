/*
 * Registers a builder for each popup and holds the helpers that the builders share. A builder
 * usually calls Frame for the root and panel, adds an informer to the root, fills the panel
 * through Badge, Header, Message and ButtonRow, and returns the root's scene object. The informer
 * is the link to the rest of the game: a part that must be written or clicked later has to be
 * stored in it here. No state is kept between builds, so each call makes a new tree.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

/// <summary>The message, dialog, quit, map, game-mode and loading popups: centred panels over the dim layer.</summary>
public static partial class PopupViews
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Passes the builder methods themselves, so registering builds no view. A new popup needs both
    /// a builder and a line here.
    /// </summary>
    public static void Register()
    {
        Assets.Register(ViewPaths.Popup(PopupType.MessagePopup), MessagePopup);
        Assets.Register(ViewPaths.Popup(PopupType.DialogPopup), DialogPopup);
        Assets.Register(ViewPaths.Popup(PopupType.QuitPopup), QuitPopup);
        Assets.Register(ViewPaths.Popup(PopupType.MapPopup), MapPopup);
        Assets.Register(ViewPaths.Popup(PopupType.GameModeInfoPopup), GameModeInfoPopup);
        Assets.Register(ViewPaths.Popup(PopupType.LoadingPopup), LoadingPopup);
        Assets.Register(ViewPaths.AdvertCard, AdvertCard);
        Assets.Register(ViewPaths.SocialSignInDialog, SocialSignInDialog);
    }

    /// <summary>A popup's root (catching touches, so nothing under the panel reacts) and its centred panel.</summary>
    private static (RectTransform Root, RectTransform Panel) Frame(string name, Vector2 size)
    {
        var root = View.Root(name);
        root.Catch();
        var panel = View.Panel(root, "Panel", Centre, size);
        return (root, panel);
    }

    /// <summary>A row of buttons along the bottom of a panel, centred; a hidden button closes its gap.</summary>
    private static RectTransform ButtonRow(RectTransform panel)
    {
        var row = RectTransform.Create("Buttons", panel);
        row.AnchorMin = new Vector2(0, 0);
        row.AnchorMax = new Vector2(1, 0);
        row.Pivot = new Vector2(0.5f, 0);
        // The anchors stretch the row across the panel, so a negative width is taken off the
        // panel's: Step(6) less in all, or Step(3) at each end.
        row.SizeDelta = new Vector2(-Look.Step(6), Look.ButtonHeight);
        row.AnchoredPosition = new Vector2(0, Look.Step(3));
        // View.Row leaves the children's sizes alone, so each button keeps the width RowButton
        // gave it.
        View.Row(row, Look.Step(2));
        return row;
    }

    /// <summary>
    /// The row layout places the button, so the box gets a size but no offset. The key goes on to
    /// View.Button; DialogPopup passes an empty one and adds its own label with ButtonText.
    /// </summary>
    private static Button RowButton(RectTransform row, string name, string key, Style style, float width = 200) =>
        View.Button(View.Box(row, name, new Vector2(0, 1), new Vector2(width, Look.ButtonHeight)), key, style);

    /// <summary>The icon in a round badge at the top of the panel, over its edge.</summary>
    private static Image Badge(RectTransform panel, Icon icon, Color color)
    {
        var badge = View.Box(panel, "Badge", new Vector2(0.5f, 1), new Vector2(76, 76), new Vector2(0, 38));
        // A radius of 38 is half of 76, which turns the square into a circle.
        badge.Paint(Look.Raised, 38);
        // Returns the icon and not the round box, so that an informer can hold it and change the
        // picture; builders with a fixed icon ignore the result.
        return View.Image(badge, "Icon", icon, color, Centre, new Vector2(44, 44));
    }

    private static SceneObject MessagePopup()
    {
        var (root, panel) = Frame("MessagePopup", new Vector2(600, 360));
        var informer = root.SceneObject.AddComponent<MessagePopupInformer>();
        informer.icon = Badge(panel, Icon.Info, Look.Accent);
        informer.Header = Header(panel, 520);
        informer.Message = Message(panel, new Vector2(520, 140));
        var row = ButtonRow(panel);
        informer.BtnClose = RowButton(row, "Close", "id_close", Style.Quiet);
        informer.BtnOk = RowButton(row, "Ok", "id_ok", Style.Accent);
        // The labels are looked up inside the finished buttons, so both lookups must come after
        // the RowButton calls.
        informer.closeButtonText = informer.BtnClose.SceneObject.GetComponentInChildren<Label>();
        informer.okButtonText = informer.BtnOk.SceneObject.GetComponentInChildren<Label>();
        return root.SceneObject;
    }

    /// <summary>
    /// Unlike MessagePopup, it closes through a button on the panel, and its row holds cancel and
    /// ok, each 240 wide instead of the default 200. Both captions are left to the opener.
    /// </summary>
    private static SceneObject DialogPopup()
    {
        var (root, panel) = Frame("DialogPopup", new Vector2(620, 380));
        var informer = root.SceneObject.AddComponent<DialogPopupInformer>();
        informer.icon = Badge(panel, Icon.Info, Look.Accent);
        informer.BtnClose = View.CloseButton(panel);
        informer.Header = Header(panel, 480);
        informer.Message = Message(panel, new Vector2(540, 150));
        var row = ButtonRow(panel);
        // The opener writes these two labels, also with an empty text, so they follow no key.
        informer.BtnCancel = RowButton(row, "Cancel", "", Style.Quiet, 240);
        informer.BtnOk = RowButton(row, "Ok", "", Style.Accent, 240);
        informer.CancelButtonText = ButtonText(informer.BtnCancel, Style.Quiet);
        informer.OkButtonText = ButtonText(informer.BtnOk, Style.Accent);
        return root.SceneObject;
    }

    /// <summary>The header the opener writes, across the top of the panel under its badge.</summary>
    private static Label Header(RectTransform panel, float width) => View.Text(panel, "Header", new Vector2(0.5f, 1),
        new Vector2(width, 52), new Vector2(0, -52), "", Look.Title, TextAlignment.MiddleCenter, weight: FontWeight.Bold);

    /// <summary>The message the opener writes, under the header; shown as it stands, never as markup.</summary>
    private static Label Message(RectTransform panel, Vector2 size)
    {
        var message = View.Text(panel, "Message", new Vector2(0.5f, 1), size, new Vector2(0, -112), "", Look.Body,
            TextAlignment.MiddleCenter, Look.Quiet);
        // The text can hold anything the opener passes, so markup is off and tags show as typed
        // characters.
        message.Rich = false;
        return message;
    }

    /// <summary>
    /// Relies on the button having a child named "Label". Because View.Text is given that same
    /// name, it reuses the child as the label's box instead of nesting a new one in it. The style
    /// must be the button's own, since View.Ink picks the text colour from it.
    /// </summary>
    private static Label ButtonText(Button button, Style style) => View.Text(button.SceneObject.Transform.Find("Label")!,
        "Label", "", Look.Body, TextAlignment.MiddleCenter, View.Ink(style), FontWeight.SemiBold);

    /// <summary>
    /// All texts are fixed keys, so the informer gets only the three buttons: the close button,
    /// "Stay" as the no and "Leave" as the yes.
    /// </summary>
    private static SceneObject QuitPopup()
    {
        var (root, panel) = Frame("QuitPopup", new Vector2(560, 320));
        var informer = root.SceneObject.AddComponent<QuitPopupInformer>();
        Badge(panel, Icon.Exit, Look.Danger);
        informer.CloseButton = View.CloseButton(panel);
        View.Local(panel, "Question", new Vector2(0.5f, 1), new Vector2(460, 52), new Vector2(0, -52), "id_quit_title",
            Look.Title, TextAlignment.MiddleCenter, weight: FontWeight.Bold);
        View.Local(panel, "Reassurance", new Vector2(0.5f, 1), new Vector2(480, 80), new Vector2(0, -110),
            "id_quit_message", Look.Body, TextAlignment.MiddleCenter, Look.Quiet);
        var row = ButtonRow(panel);
        informer.NoButton = RowButton(row, "Stay", "id_quit_no", Style.Quiet);
        informer.YesButton = RowButton(row, "Leave", "id_quit_yes", Style.Danger);
        return root.SceneObject;
    }

    /// <summary>
    /// Shares MessagePopupInformer with MessagePopup but sets only Message. Header, icon and the
    /// buttons stay unassigned, so code that drives this popup through the informer must not count
    /// on them.
    /// </summary>
    private static SceneObject LoadingPopup()
    {
        var (root, panel) = Frame("LoadingPopup", new Vector2(360, 200));
        var informer = root.SceneObject.AddComponent<MessagePopupInformer>();
        var holder = View.Box(panel, "Spinner", new Vector2(0.5f, 1), new Vector2(64, 64), new Vector2(0, -Look.Step(4)));
        var ring = View.Image(holder, "Ring", Icon.Spinner, Look.Accent, Centre, new Vector2(64, 64));
        // LoadingRing gets the ring's own transform, not the holder's, so the holder keeps its
        // place in the panel.
        ring.SceneObject.AddComponent<LoadingRing>().RectTransform = ring.RectTransform;
        informer.Message = View.Local(panel, "Wait", new Vector2(0.5f, 0), new Vector2(300, 48),
            new Vector2(0, Look.Step(3)), "id_please_wait", Look.Body, TextAlignment.MiddleCenter);
        return root.SceneObject;
    }
}
