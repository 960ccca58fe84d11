using Stage;
using Stage.Immediate;
using Tovik.Core;

namespace Tovik.Vardelin;

// While the game runs: the back key, the developer panel, and saving when the game may be left.
public sealed partial class StartService
{
    protected override void OnEnabled()
    {
        if (SceneObject.GetComponent<StartServiceGui>() == null)
            SceneObject.AddComponent<StartServiceGui>();
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed && GameContext.Instance is { } context)
            context.CallBackButton();
    }

    /// <summary>One immediate-mode pass: the developer panel draws itself when it is switched on.</summary>
    public void OnGUI()
    {
        if (_debugPanel != null && _startConfig is { IsDebugPanelEnabled: true })
            _debugPanel.DrawPanel();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            SaveAll();
    }

    protected override void OnPaused(bool paused)
    {
        if (paused)
            SaveAll();
    }

    protected override void OnQuitting()
    {
        if (GameContext.Instance?.AnalyticService is { } analytics && IsAlive(analytics))
            analytics.EventEndSession();
        SaveAll();
        _debugPanel?.HandleApplicationQuit();
    }

    private void SaveAll()
    {
        PlayerNetDataService.SaveNetData();
        _storageService?.Save();
    }
}

/// <summary>Gives the start service its immediate-mode passes.</summary>
public sealed class StartServiceGui : GuiBehaviour
{
    protected override void OnGui()
    {
        if (SceneObject.GetComponent<StartService>() is { } service)
            service.OnGUI();
    }
}
