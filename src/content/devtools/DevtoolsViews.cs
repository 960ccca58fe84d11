/*
 * Builds two debug interface objects in code and registers their builders with the asset system
 * under fixed keys. Register has to run before either key is asked for. Each builder makes a fresh
 * object tree, sets up its components and returns the root.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;
using Vardelin.Content.Views;

namespace Vardelin.Content.Devtools;

/// <summary>The developer tools' templates: the on-screen log console and the debug text entry.</summary>
public static class DevtoolsViews
{
    public const string LogOverlay = "LogOverlayPrefab";
    public const string InputText = "Prefabs/UI/Debug/InputTextDebug";

    public static void Register()
    {
        // The builder methods themselves are handed over, not finished objects, so registering
        // builds nothing here.
        Assets.Register(LogOverlay, BuildLogOverlay);
        Assets.Register(InputText, BuildInputText);
    }

    // The console sits in the lower left quarter, over a dark veil that keeps the lines readable on any scene.
    static SceneObject BuildLogOverlay()
    {
        var root = new SceneObject("LogOverlay");
        var overlay = root.AddComponent<Tovik.Vardelin.LogOverlay>();
        // The full type name is needed in this expression, since LogOverlay alone would mean the
        // string constant of this class.
        overlay.AnchorPosition = Tovik.Vardelin.LogOverlay.LogAnchor.BottomLeft;
        overlay.Width = 0.6f;
        overlay.Height = 0.45f;
        overlay.Margin = 16;
        overlay.FontSize = 15;
        overlay.BackgroundColor = Look.Inset;
        overlay.BackgroundOpacity = 0.82f;
        overlay.MessageColor = Look.Text;
        overlay.WarningColor = Look.Coin;
        overlay.ErrorColor = new Color(1, 0.55f, 0.5f, 1);
        return root;
    }

    /// <summary>
    /// The panel is 90 steps wide: a gap of 2, the field of 66, the button of 18 and a gap of 2 at
    /// the right leave 2 steps between field and button.
    /// </summary>
    static SceneObject BuildInputText()
    {
        var view = View.Root("InputTextDebug");
        var root = View.Panel(view, "Panel", new Vector2(0.5f, 0.5f), new Vector2(Look.Step(90), Look.Step(14)));
        var gap = Look.Step(2);
        var fieldBox = View.Box(root, "Field", new Vector2(0, 0.5f), new Vector2(Look.Step(66), Look.Step(9)),
            new Vector2(gap, 0));
        fieldBox.Paint(Look.Inset);
        var text = View.Text(View.Box(fieldBox, "Text").Inset(gap, 0, gap, 0), "Text");
        // Typed text is shown as it is, so markup in a debug string stays visible instead of being
        // applied.
        text.Rich = false;
        text.ShrinkToFit = false;
        var hint = View.Text(View.Box(fieldBox, "Hint").Inset(gap, 0, gap, 0), "Hint", "Debug text",
            color: Look.Quiet);
        var field = fieldBox.With<InputField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        var okBox = View.Box(root, "Ok", new Vector2(1, 0.5f), new Vector2(Look.Step(18), Look.Step(9)),
            new Vector2(-gap, 0));
        // The button gets an empty caption because its label is added separately below, bold and
        // centred.
        var ok = View.Button(okBox, "", Style.Accent);
        View.Text(okBox, "Label", "OK", alignment: TextAlignment.MiddleCenter, color: Look.OnAccent,
            weight: FontWeight.Bold);
        // The informer works on the button and field made above, so it is added last and given
        // both.
        var informer = view.SceneObject.AddComponent<InputTextDebugInformer>();
        informer.OkButton = ok;
        informer.Text = field;
        return view.SceneObject;
    }
}
