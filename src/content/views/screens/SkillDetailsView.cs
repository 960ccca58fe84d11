/*
 * Builds the panel that describes one selected ability and stores its changeable parts in a
 * SkillDetailsPanelInformer. Build lays out the heading, description and parameter list from the
 * top down, then the action area and requirements from the bottom up. Line, PriceAction and
 * Requirement create the repeated pieces, passing back inner labels through out parameters where
 * needed. Alternatives that share a place start hidden, apart from the locked button, so the panel
 * begins in its locked state.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The details of the selected ability: icon, name, level, description, six lines and one action.</summary>
public static class SkillDetailsView
{
    public static SceneObject Build(RectTransform root)
    {
        var panel = Kit.Panel(root, "Details", Pin.TopRight, Vector2.Zero, new Vector2(500, 480), true);
        var informer = panel.SceneObject.AddComponent<SkillDetailsPanelInformer>();
        // The heading is a 96 unit icon with text to its right. The text starts at 20 + 96 + 20 =
        // 136 and is 344 wide, which leaves the same 20 unit margin on the right of the 500 unit
        // panel.
        var anchor = Kit.Box(panel, "Icon", Pin.TopLeft, new Vector2(20, -20), new Vector2(96, 96));
        Kit.Paint(anchor, InterfaceTheme.Panel, 22);
        anchor.SceneObject.AddComponent<Outline>().Width = 3;
        informer.SkillIconAnchor = anchor.SceneObject;
        var name = Kit.Box(panel, "Name", Pin.TopLeft, new Vector2(136, -20), new Vector2(344, 44));
        informer.Header = Kit.Localized(Kit.Text(name, "", 28, alignment: TextAlignment.MiddleLeft, bold: true), "");
        var progress = Kit.Box(panel, "Level", Pin.TopLeft, new Vector2(136, -66), new Vector2(344, 28));
        informer.LevelProgress = Kit.Localized(Kit.Text(progress, "", 18, InterfaceTheme.QuietText,
            TextAlignment.MiddleLeft), "id_level_progress");
        var dots = Kit.Box(panel, "Dots", Pin.TopLeft, new Vector2(136, -96), new Vector2(240, 16));
        informer.ProgressBar = SkillsView.Dots(dots, 14);

        var about = Kit.Box(panel, "Description", Pin.TopLeft, new Vector2(20, -128), new Vector2(460, 76));
        var aboutLabel = Kit.Text(about, "", 18, InterfaceTheme.QuietText, TextAlignment.UpperLeft);
        // The description is the only label here set to wrap. Its box is 76 high and ends at 204,
        // just above the parameters at 208.
        aboutLabel.Wrap = true;
        informer.DescriptionText = Kit.Localized(aboutLabel, "");

        var lines = Kit.Box(panel, "Parameters", Pin.TopLeft, new Vector2(20, -208), new Vector2(460, 180));
        var column = lines.SceneObject.AddComponent<ColumnLayout>();
        // Lines keep their own height of 30, so the 180 unit box has room for 180 / 30 = 6 of
        // them.
        column.ControlChildHeight = false;
        informer.ParametersPanel = lines.SceneObject;
        // One line is made here and kept in the informer along with the box that holds it.
        informer.ParameterLine = Line(lines);

        // The upgrade, unlock, locked and maximum level views are all centred in this one box, so
        // only one of them should be active at a time.
        var foot = Kit.Box(panel, "Action", Pin.Bottom, new Vector2(0, 16), new Vector2(460, 64));
        informer.UpgradeBtn = PriceAction(foot, "Upgrade", "id_upgrade", out var upgradeCost);
        informer.PriceUpgradeCost = upgradeCost;
        informer.UnlockBtn = PriceAction(foot, "Unlock", "id_unlock", out var unlockCost);
        informer.PriceUnlockCost = unlockCost;
        informer.LockBtn = Kit.Button(foot, "Locked", "id_locked", Style.Quiet, Pin.Centre, Vector2.Zero,
            new Vector2(200, 60), 22);
        // The locked button only shows a state, so it cannot be pressed.
        informer.LockBtn.Interactable = false;
        informer.MaxLevelPanel = Kit.Box(foot, "Max", Pin.Centre, Vector2.Zero, new Vector2(260, 60)).SceneObject;
        Kit.Paint(informer.MaxLevelPanel.Transform as RectTransform ?? foot, new Color(1f, 0.8f, 0.3f, 0.18f),
            InterfaceTheme.Radius);
        Kit.Caption((RectTransform)informer.MaxLevelPanel.Transform, "Text", "id_max_level", 24, Look.Coin, bold: true);
        informer.MaxLevelPanel.SetActive(false);

        // Both requirements are placed in the same spot above the action area, so they are
        // alternatives. The level text is kept in the informer, while the ability text is
        // discarded because nothing here needs it after its key is set.
        informer.RequarementLevel = Requirement(panel, "Level requirement", "id_requires_level", out var level);
        informer.RequarementPlayerLevelText = level;
        informer.RequarementAbility = Requirement(panel, "Ability requirement", "id_requires_previous", out _);
        return panel.SceneObject;
    }

    private static ParameterLineInformer Line(RectTransform lines)
    {
        var line = Kit.Box(lines, "Parameter", Pin.TopLeft, Vector2.Zero, new Vector2(460, 30));
        var informer = line.SceneObject.AddComponent<ParameterLineInformer>();
        var name = Kit.Box(line, "Name", Pin.Left, Vector2.Zero, new Vector2(320, 30));
        informer.ParameterName = Kit.Localized(Kit.Text(name, "", 18, InterfaceTheme.QuietText,
            TextAlignment.MiddleLeft), "");
        var value = Kit.Box(line, "Value", Pin.Right, Vector2.Zero, new Vector2(140, 30));
        informer.ParameterValue = Kit.Text(value, "", 18, alignment: TextAlignment.MiddleRight, bold: true);
        return informer;
    }

    /// <summary>
    /// Makes a button with its caption on the left and a gem price on the right. Within the 320
    /// units the caption covers 16 to 176, the gem 192 to 224 and the price 228 to 308, so a longer
    /// caption has only 16 units to spare. The box is deactivated at the end, which hides the
    /// button and its contents together.
    /// </summary>
    private static Button PriceAction(RectTransform foot, string name, string key, out Label cost)
    {
        var box = Kit.Box(foot, name, Pin.Centre, Vector2.Zero, new Vector2(320, 60));
        var button = Kit.Plain(box, Style.Accent);
        var label = Kit.Box(box, "Label", Pin.Left, new Vector2(16, 0), new Vector2(160, 52));
        Kit.Localized(Kit.Text(label, "", 22, InterfaceTheme.Panel, TextAlignment.MiddleLeft, true), key);
        Kit.Icon(box, "Gem", Icons.Gem, Pin.Right, new Vector2(-96, 0), 32);
        var price = Kit.Box(box, "Price", Pin.Right, new Vector2(-12, 0), new Vector2(80, 52));
        cost = Kit.Text(price, "0", 24, InterfaceTheme.Panel, TextAlignment.MiddleRight, true);
        box.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The box is returned for showing and hiding the whole notice, and the localized text comes
    /// back separately for callers that change it. At 84 from the bottom it clears the action area,
    /// which ends at 16 + 64 = 80.
    /// </summary>
    private static SceneObject Requirement(RectTransform panel, string name, string key,
        out Vorn.Velto.Localization.LocalizedGlyphorQuib text)
    {
        var box = Kit.Box(panel, name, Pin.Bottom, new Vector2(0, 84), new Vector2(460, 30));
        Kit.Icon(box, "Icon", Icons.Lock, Pin.Left, Vector2.Zero, 22, InterfaceTheme.QuietText);
        var label = Kit.Box(box, "Text", Pin.Left, new Vector2(30, 0), new Vector2(430, 30));
        text = Kit.Localized(Kit.Text(label, "", 18, InterfaceTheme.QuietText, TextAlignment.MiddleLeft), key);
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }
}
