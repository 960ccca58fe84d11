/*
 * Defines the pages of the panel as data and delegates, which the base class runs. On a click in
 * the bar it calls OnShown or OnHidden, and it calls Draw on each pass while a group is open.
 * Pages that need a battle go through DrawInArena, which checks the state on each pass. The button
 * lists are read at draw time, so their contents may change without building the groups again.
 */
using System.Globalization;
using Stage.Immediate;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// The eight groups of the bar, and the Info page.
public sealed partial class DebugPanel
{
    const string OnlyInArena = "Only during playing in arena";

    /// <summary>
    /// The array order is the order on the bar. With eight groups the base class's integer division
    /// gives buttons 8 columns wide, starting at columns 11, 19, 28 and so on.
    /// </summary>
    MenuGroup[] BuildGroups() =>
    [
        new MenuGroup
        {
            Name = "Console",
            OnButtonText = () => string.Format(CultureInfo.CurrentCulture, "Console [{0:00.0}]", Fps),
            OnShown = () => SetConsoleShown(true),
            Draw = static () => { },
            OnHidden = () => SetConsoleShown(false),
        },
        new MenuGroup
        {
            Name = "Info",
            OnShown = () => infoText = VersionText + "\r\n\r\n" + RevisionText + "\r\n\r\n",
            Draw = DrawInfo,
        },
        new MenuGroup { Name = "Account", Draw = () => DrawButtonsGrid(accountButtons, 5) },
        new MenuGroup { Name = "Arena", Draw = () => DrawInArena(() => DrawButtonsGrid(arenaButtons, 5)) },
        new MenuGroup { Name = "Abilities", Draw = () => DrawInArena(() => DrawButtonsGrid(abilitiesButtons, 5)) },
        new MenuGroup
        {
            Name = "Mobs",
            OnShown = RebuildMobButtons,
            Draw = () => DrawInArena(() => DrawButtonsGridScrolled(mobsButtons, ref mobsScrollPosition, 5)),
        },
        new MenuGroup { Name = "Tests", Draw = () => DrawButtonsGrid(testButtons, 5) },
        new MenuGroup
        {
            Name = "Graphics",
            OnShown = PrepareGraphics,
            Draw = () => DrawInArena(() => DrawButtonsGrid(graphicsButtons, 5)),
        },
    ];

    /// <summary>
    /// Rolling up the panel does not run OnHidden, so the log stays on screen until the Console
    /// group is closed or another one is opened.
    /// </summary>
    static void SetConsoleShown(bool shown)
    {
        if (LogOverlay.Instance is { } overlay)
            overlay.ShowLog = shown;
    }

    void DrawInArena(System.Action draw)
    {
        if (InArena)
            draw();
        else
            GuiLayout.Label(OnlyInArena, ButtonStyle);
    }

    void DrawInfo()
    {
        GuiLayout.BeginArea(GetScaledRect(4, 8, 60, 30));
        GuiLayout.Label(infoText, ButtonStyle);
        GuiLayout.EndArea();
        // Without a context or storage the label shows False and a click changes nothing.
        var storage = _context?.StorageService;
        var showAd = storage?.GetBool("enableAd") ?? false;
        if (Gui.Button(GetScaledRect(10, 6, 10, 2), string.Format(CultureInfo.CurrentCulture, "ShowAd: {0}", showAd),
                ButtonStyle))
            storage?.SetBool("enableAd", !showAd);
        // The text carries colour markup from LogUtil.Colored, which is stripped for the
        // clipboard.
        if (Gui.Button(GetScaledRect(60, 6, 10, 2), "Copy", ButtonStyle))
            Gui.SystemCopyBuffer = LogUtil.StripHTML(infoText);
    }
}
