using Stage;
using Stage.Immediate;

namespace Vardelin.Pictures;

/// <summary>
/// The demo's immediate-mode panel, laid out on a grid of the window as the developer panel is: a rollout button
/// that shows ▲ while open and ▼ while closed, a row of group buttons and a slider.
/// </summary>
sealed class ImmediateDemoPanel : GuiBehaviour
{
    static readonly string[] s_groups = ["Console", "Info", "Account", "Arena"];
    bool _shown;
    int _group = -1;
    float _value = 0.5f;

    protected override void OnGui()
    {
        float column = Gui.ScreenWidth / 80, row = Gui.ScreenHeight / 40;
        if (Gui.Button(new Rect(46 * column, row, 5 * column, 2 * row), _shown ? "▲" : "▼"))
        {
            _shown = !_shown;
            Log.Info($"Demo panel {(_shown ? "shown" : "hidden")}");
        }
        if (!_shown)
            return;
        GuiLayout.BeginArea(new Rect(46 * column, 4 * row, 32 * column, 12 * row), Gui.Skin.Box);
        int picked = GuiLayout.SelectionGrid(_group, s_groups, 2, null, GuiOption.Height(4 * row));
        if (picked != _group)
            _group = picked;
        GuiLayout.Label(_group >= 0 ? $"Open: {s_groups[_group]}" : "No group open");
        GuiLayout.BeginHorizontal();
        GuiLayout.Label("Scale", GuiOption.Width(80));
        _value = GuiLayout.HorizontalSlider(_value, 0, 1);
        GuiLayout.Label(_value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
            GuiOption.Width(50));
        GuiLayout.EndHorizontal();
        GuiLayout.EndArea();
    }
}
