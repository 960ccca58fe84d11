/*
 * Draws a list of buttons as one selection grid and runs the one clicked. Both entry points go the
 * same way: CollectLabels fills the shared label list, Grid draws it and returns an index, and Run
 * maps that index back to the button. Labels and buttons must therefore keep the same order and
 * count between these steps.
 */
using System.Collections.Generic;
using Stage;
using Stage.Immediate;
using Tovik.Core;
using Vorn;
using Vorn.Velto;

namespace Tovik.Vardelin;

// The grids of labelled buttons, plain or inside a scroll view.
public partial class DebugPanelBase
{
    public void DrawButtonsGrid(List<Button> buttons, int xCount)
    {
        var area = GetScaledRect(10, 3, 65, 35);
        CollectLabels(buttons);
        GuiLayout.BeginArea(area);
        var clicked = Grid(area, buttons.Count, xCount);
        GuiLayout.EndArea();
        // The click runs after the area is closed, so its action cannot disturb an open layout.
        Run(buttons, clicked);
    }

    /// <summary>
    /// The scroll position belongs to the caller and is written back through the reference, so it
    /// lasts between passes.
    /// </summary>
    public void DrawButtonsGridScrolled(List<Button> buttons, ref Vector2 scrollPosition, int xCount)
    {
        var area = GetScaledRect(10, 3, 65, 35);
        CollectLabels(buttons);
        GuiLayout.BeginArea(area);
        scrollPosition = GuiLayout.BeginScrollView(scrollPosition, null, Gui.Skin.VerticalScrollbar);
        var clicked = Grid(area, buttons.Count, xCount);
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();
        Run(buttons, clicked);
    }

    void CollectLabels(List<Button> buttons)
    {
        _labels.Clear();
        foreach (var button in buttons)
            _labels.Add(button.OnText!());
    }

    // One or two buttons take a third of the area's height, more take all of it.
    int Grid(Rect area, int count, int xCount) =>
        GuiLayout.SelectionGrid(-1, _labels, xCount, _buttonStyle,
            GuiOption.MaxHeight(area.Height / 5),
            GuiOption.Height(count < 3 ? area.Height / 3 : area.Height));

    static void Run(List<Button> buttons, int clicked)
    {
        // Grid passes -1 as the selection, so -1 coming back means that nothing was clicked.
        if (clicked < 0 || clicked >= buttons.Count)
            return;
        VeltoUtil.TurnOffGameInputForOneFrame();
        buttons[clicked].OnClick!();
    }
}
