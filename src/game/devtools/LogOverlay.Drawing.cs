/*
 * Draws the log box at its chosen corner with a row of buttons above it. The first pass with the
 * log shown makes the styles, which lets OnFrame create the list; until then OnGui stops early.
 * The Log, Warn and Err buttons flip the flags that OnFrame filters by, so a change shows once the
 * list is refilled.
 */
using Stage;
using Stage.Immediate;
using Vorn;
using Vorn.Velto;

namespace Tovik.Vardelin;

// The tool bar of switches and the scrolling list of lines.
public sealed partial class LogOverlay
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    protected override void OnGui()
    {
        if (!ShowLog || (Application.IsEditor && !ShowInEditor))
            return;
        if (LogUtil.CheckFalse(ref _isInited))
            MakeStyles();
        if (_guiListView is null)
            return;
        // Width and Height are fractions of the screen inside the margins. With a margin of 20, a
        // width of 0.5 and 1920 pixels, w is 940; a right anchor puts x at 20 + 0.5 * 1880 = 960,
        // so the box ends at 1900.
        float screenWidth = Screen.Width - 2 * Margin;
        float screenHeight = Screen.Height - 2 * Margin;
        var w = Width * screenWidth;
        var h = Height * screenHeight;
        var (x, y) = AnchorPosition switch
        {
            LogAnchor.TopLeft => ((float)Margin, (float)Margin),
            LogAnchor.TopRight => (Margin + (1 - Width) * screenWidth, (float)Margin),
            LogAnchor.BottomLeft => ((float)Margin, Margin + (1 - Height) * screenHeight),
            LogAnchor.BottomRight => (Margin + (1 - Width) * screenWidth, Margin + (1 - Height) * screenHeight),
            _ => (1f, 1f),
        };
        DrawToolBar(x, y, w);
        GuiLayout.BeginArea(new Rect(x, y, w, h), _styleContainer);
        // The container style pads both edges, so the list gets that much less height.
        _guiListView.Draw(h - 2 * padding, null, null);
        GuiLayout.EndArea();
        if (_guiListView.ScrollChangedManually)
            VeltoUtil.TurnOffGameInputForOneFrame();
    }

    void DrawToolBar(float x, float y, float w)
    {
        // The bar's bottom edge meets the top of the box. Six buttons of a tenth of w each fill
        // the 0.6 of the width left after the 0.4 offset.
        GuiLayout.BeginArea(new Rect(x + 0.4f * w - Margin, y - _switchButtonHeight, w, _switchButtonHeight));
        GuiLayout.BeginHorizontal();
        if (Switch("Log", _log))
            _log = !_log;
        if (Switch("Warn", _waring))
            _waring = !_waring;
        if (Switch("Err", _error))
            _error = !_error;
        // Copy is no toggle: passing true makes its text white, and FullCopy and C inherit that
        // colour from the shared style.
        if (Switch("Copy", true))
            CopyPressed?.Invoke();
        if (Press("FullCopy"))
            FullCopyPressed?.Invoke();
        if (Press("C"))
            ClearQueue();
        GuiLayout.EndHorizontal();
        GuiLayout.EndArea();
    }

    bool Switch(string label, bool on)
    {
        _switchButtonStyle!.Normal.TextColor = on ? Color.White : Grey;
        return Press(label);
    }

    bool Press(string label)
    {
        if (!GuiLayout.Button(label, _switchButtonStyle, GuiOption.Width(0.1f * Width * (Screen.Width - 2 * Margin))))
            return false;
        VeltoUtil.TurnOffGameInputForOneFrame();
        return true;
    }

    void MakeStyles()
    {
        // The opacity setting replaces whatever alpha the colour had.
        BackgroundColor = new Color(BackgroundColor.R, BackgroundColor.G, BackgroundColor.B, BackgroundOpacity);
        _styleContainer = new GuiStyle { WordWrap = false, Padding = GuiOffset.All(padding) };
        _styleContainer.Normal.Background = BackgroundColor;
        _lineStyleText = new GuiStyle { FontSize = FontSize, WordWrap = false };
        var bar = 0.02f * Screen.Width;
        // These sizes are set on the shared skin, so they also widen the scrollbar of the panel's
        // mob grid.
        Gui.Skin.VerticalScrollbar.FixedWidth = bar;
        Gui.Skin.VerticalScrollbarThumb.FixedWidth = bar;
        Gui.Skin.HorizontalScrollbar.FixedHeight = bar;
        Gui.Skin.HorizontalScrollbarThumb.FixedHeight = bar;
        // Measured after the font size is set, because the row height follows from it.
        _lineHeight = _lineStyleText.CalcHeight(_testSizeContent, 300);
        _switchButtonStyle = new GuiStyle(Gui.Skin.Button) { FontSize = Screen.Height / 40 };
        _switchButtonStyle.Hover.TextColor = Color.Black;
        _switchButtonHeight = _switchButtonStyle.CalcHeight(_testSizeContent, 300);
    }
}
