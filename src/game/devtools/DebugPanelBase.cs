using System;
using System.Collections.Generic;
using Stage;
using Stage.Immediate;
using Tovik.Core;
using Vorn;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>
/// The frame of an on-screen developer panel drawn with the immediate-mode GUI: a rollout button, a bar of
/// groups of which at most one is open, grids of labelled buttons and an fps average. All geometry lies on a grid
/// of 80 columns and 40 rows of the screen.
/// </summary>
public partial class DebugPanelBase
{
    int _frameCount;
    float _dt;
    float _fps;
    float _fpsIntervalTimeLeft;
    readonly float _updateRate;
    protected bool _isShown;
    MenuGroup[] _groups = [];
    GuiStyle? _buttonStyle;
    GuiStyle? _smallTextStyle;
    static string _versionText = "";
    static string _revisionText = "";

    // Reused by the grids, so a draw pass allocates no label list.
    readonly List<string> _labels = [];

    public DebugPanelBase()
    {
        _updateRate = 4;
    }

    public float Fps => _fps;

    public MenuGroup[] Groups
    {
        get => _groups;
        set => _groups = value ?? [];
    }

    public GuiStyle? ButtonStyle => _buttonStyle;

    public GuiStyle? SmallTextStyle => _smallTextStyle;

    public static string VersionText => _versionText;

    public static string RevisionText => _revisionText;

    public bool IsShown => _isShown;

    public static void SetVersion(string text) => _versionText = "Ver:" + LogUtil.Colored(text, Colors.cyan);

    /// <summary>One draw pass: the rollout button and, while shown, the fps sample, the group bar and the open group.</summary>
    public virtual void DrawPanel()
    {
        if (_buttonStyle is null)
            MakeStyles();
        DrawRolloutButton();
        if (!_isShown)
            return;
        SampleFps();
        var count = _groups.Length;
        for (var i = 0; i < count; i++)
        {
            var group = _groups[i];
            var label = group.OnButtonText?.Invoke() ?? group.Name;
            if (group.IsActive)
                label = LogUtil.Colored(label, Colors.lime);
            if (Gui.Button(GetScaledRect(11 + i * 70 / count, 0, 70 / count, 2), label, _buttonStyle))
            {
                VeltoUtil.TurnOffGameInputForOneFrame();
                ChangeGroupVisibility(i);
            }
            if (group.IsActive)
                group.Draw!();
        }
    }

    public virtual void DrawRolloutButton()
    {
        if (!Gui.Button(GetScaledRect(6, 0, 5, 2), _isShown ? "▲" : "▼", _buttonStyle))
            return;
        VeltoUtil.TurnOffGameInputForOneFrame();
        _isShown = !_isShown;
        OnShown();
    }

    /// <summary>Restarts the fps accumulation; the last average stays until the next interval ends.</summary>
    public virtual void OnShown()
    {
        _frameCount = 0;
        _dt = 0;
    }

    void SampleFps()
    {
        var frame = Time.DeltaTime;
        _fpsIntervalTimeLeft -= frame;
        _dt += frame > 0 ? Time.TimeScale / frame : 0;
        _frameCount++;
        if (_fpsIntervalTimeLeft > 0)
            return;
        _fps = _dt / _frameCount;
        _dt = 0;
        _frameCount = 0;
        _fpsIntervalTimeLeft = _updateRate;
    }

    void MakeStyles()
    {
        _buttonStyle = new GuiStyle(Gui.Skin.Button) { FontSize = Screen.Height / 40 };
        _smallTextStyle = new GuiStyle(Gui.Skin.Button) { FontSize = Screen.Height / 55 };
    }

    // A newly opened group's OnShown runs before the old group's OnHidden; clicking the open group closes it.
    void ChangeGroupVisibility(int index)
    {
        var group = _groups[index];
        if (group.IsActive)
            group.OnHidden?.Invoke();
        group.IsActive = !group.IsActive;
        if (group.IsActive)
            group.OnShown?.Invoke();
        for (var i = 0; i < _groups.Length; i++)
        {
            if (i == index)
                continue;
            if (_groups[i].IsActive)
                _groups[i].OnHidden?.Invoke();
            _groups[i].IsActive = false;
        }
    }

    static float Column => Screen.Width / 80;

    static float Row => Screen.Height / 40;

    public static Rect GetScaledRect(float x, float y, float width, float height) =>
        new(x * Column, y * Row, width * Column, height * Row);

    public static float GetScaledWith(float x) => x * Column;

    public static float GetScaledHeight(float y) => y * Row;

    public static string GetColoredSwitch(string text, bool isOn) =>
        LogUtil.Colored(text, isOn ? Colors.green : Colors.red);

    public static string GetColoredBool(bool isOn) => GetColoredSwitch(isOn ? "True" : "False", isOn);

    public static string GetColoredOnOff(bool isOn) => isOn ? LogUtil.Colored("On", Colors.green) : LogUtil.Colored("Off", Colors.red);
}
