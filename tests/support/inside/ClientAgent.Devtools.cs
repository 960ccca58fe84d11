/*
 * Reads and presses the developer panel and the log console from inside a client. The panel is
 * fetched by reflection on each call rather than cached, so an answer follows whichever panel the
 * start service holds at that moment. Questions about the panel fall back to false, -1 or empty
 * when there is none, while pressing a button or asking for its windows needs one to exist. A grid
 * click goes through mouse input and engine frames, but a button press runs the button's handler
 * directly.
 */
using System.Reflection;
using Stage;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// The developer panel and the log console, as a developer works them.
public sealed partial class ClientAgent
{
    // The start service holds the panel for itself; a test reaches it as the immediate-mode pass does.
    static DebugPanel? Panel => StartService.Instance is { } service
        ? typeof(StartService).GetField("_debugPanel", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(service) as DebugPanel
        : null;

    public bool HasPanel() => Panel is not null;

    public bool PanelShown() => Panel?.IsShown ?? false;

    /// <summary>
    /// The answer is -1 both without a panel and when no group is active; with several active, the
    /// first wins.
    /// </summary>
    public int PanelOpenGroup() => Panel is { } panel ? Array.FindIndex(panel.Groups, g => g.IsActive) : -1;

    public string[] PanelGroupNames() =>
        Panel is { } panel ? [.. panel.Groups.Select(g => g.OnButtonText?.Invoke() ?? g.Name ?? "")] : [];

    /// <summary>
    /// Takes panel grid units, scales them to screen pixels and clicks the centre. A scaled
    /// rectangle at y 100 with height 40 on a 720-high screen is pressed at 720 - 120 = 600.
    /// </summary>
    public void ClickPanelGrid(float x, float y, float width, float height)
    {
        var rect = DebugPanelBase.GetScaledRect(x, y, width, height);
        // The GUI counts y down from the top; the input reports it up from the bottom.
        var point = new Vector2(rect.X + rect.Width / 2, Screen.Height - (rect.Y + rect.Height / 2));
        // Press and release are reported in separate frames, so one frame runs with the button
        // down and the next with it up.
        Input.ReportMouseButton(0, true, point);
        Engine.Tick();
        Input.ReportMouseButton(0, false, point);
        Engine.Tick();
    }

    public string[] PanelButtons(int group) =>
        Panel?.ButtonsOf(group) is { } buttons ? [.. buttons.Select(b => b.OnText!())] : [];

    public void PressPanelButton(int group, int index) => Panel!.ButtonsOf(group)![index].OnClick!();

    public bool PanelWindows(bool resolution) =>
        resolution ? Panel!.ShowResolutionControls : Panel!.ShowCameraSliders;

    /// <summary>
    /// Callers read these figures by position, so the order must stay as it is.
    /// </summary>
    public int[] AccountFigures()
    {
        var info = GameContext.Instance.Account.PlayerInfo;
        return [info.Level, info.Gems, info.Points, info.Attack, info.Defense, info.Health, info.Speed];
    }

    public bool ConsoleShown() => LogOverlay.Instance?.ShowLog ?? false;

    public string[] ConsoleMessages() => [.. LogOverlay.Queued().Select(m => m.Message)];

    /// <summary>
    /// Each worker's own lines are logged in order, but those of different workers may interleave.
    /// Returns once every worker has finished, after threads × lines calls.
    /// </summary>
    public void LogFromThreads(int threads, int lines)
    {
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (var i = 0; i < lines; i++)
                Log.Info(FormattableString.Invariant($"worker {t} line {i}"));
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
    }

    public string LogFilePath() => Panel?.LogFile?.Path ?? "";

    public int UnitCount() => SceneObject.FindAll<Unit>().Count(u => u.IsAlive());

    public string GraphicsState()
    {
        var quality = GameContext.Instance.Account.GameSettings.GraphicsQuality;
        var objects = string.Join(",", new[] { "Level Art", "Landmarks", "Nature" }
            .Select(n => SceneObject.FindAll<Transform>(includeInactive: true)
                .FirstOrDefault(t => t.SceneObject.Name == n) is { } o ? o.SceneObject.ActiveSelf.ToString() : "none"));
        return FormattableString.Invariant($"{Engine.TargetFrameRate} {quality} {RenderSettings.Fog} {objects}");
    }
}
