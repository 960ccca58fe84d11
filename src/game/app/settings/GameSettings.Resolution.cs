using System;
using System.Globalization;
using Stage;
using Tovik.Vardelin;

namespace Tovik.Core;

// The battle camera's render target and the detail settings of a battle. The window shows the camera's target
// stretched over the whole of itself, so the reduced picture needs no layer of its own in the interface, and the
// camera's screen points stay the window's.
public sealed partial class GameSettings
{
    private static readonly string LogPrefix = Vorn.LogUtil.CreateLogPrefix(nameof(GameSettings));

    /// <summary>
    /// Sets the render-resolution factor and filtering: 1 draws straight to the screen, any other factor into a
    /// target of the window's size times the factor, made anew only when its size or filtering changes (so also
    /// when the window is resized).
    /// </summary>
    public void ChangeResoultion(float coef, bool isPointFilter)
    {
        if (coef == 1f)
        {
            _resolutionCoef = 1f;
            TurnRenderTargetOff();
            return;
        }
        // The picture follows the window: the target is sized from the window as it is now.
        _defaultWidth = Screen.Width;
        _defaultHeight = Screen.Height;
        var width = Math.Max(1, (int)(_defaultWidth * coef));
        var height = Math.Max(1, (int)(_defaultHeight * coef));
        if (!EngineObject.IsAlive(_renderTexture) || _renderTexture!.Width != width ||
            _renderTexture.Height != height || isPointFilter != _isPointFilter)
        {
            _isPointFilter = isPointFilter;
            // The target it replaces is released, not left to the GPU for the rest of the run.
            if (_renderTexture != null)
                EngineObject.Destroy(_renderTexture);
            _renderTexture = new RenderTexture(width, height) { Name = "GameRender", PointFilter = isPointFilter };
            Vorn.LogUtil.LogPrefix(LogPrefix, string.Create(CultureInfo.InvariantCulture,
                $"The battle is drawn at {width}x{height} for a {_defaultWidth}x{_defaultHeight} window"));
        }
        _resolutionCoef = coef;
        if (_gameCamera != null)
            (_gameCamera.TargetTexture, _gameCamera.TargetOnScreen) = (_renderTexture, true);
        Engine.CameraPhase.Remove(_followWindow);
        Engine.CameraPhase.Add(_followWindow);
    }

    private void OnStateChanged(Vorn.ChangedEventArgument<Tovik.Core.States.IGameState?> change)
    {
        if (change.NewValue is BattleArenaGameState)
        {
            if (ArenaController.PlayerArenaController?.CameraController?.Camera == null)
            {
                if (ArenaController.Instance is { } arena)
                    arena.MyPlayerCreated += OnPlayerCreated;
                return;
            }
            ApplyInBattle();
        }
        else if (change.OldValue is BattleArenaGameState)
        {
            TurnRenderTargetOff();
        }
    }

    private void OnPlayerCreated(ArenaController arena, Unit player)
    {
        arena.MyPlayerCreated -= OnPlayerCreated;
        ApplyInBattle();
    }

    private void ApplyInBattle()
    {
        ApplyDetailSettings();
        _gameCamera = ArenaController.PlayerArenaController?.CameraController?.Camera;
        ChangeResoultion(_resolutionCoef, _isPointFilter);
    }

    private void ApplyDetailSettings()
    {
        var row = GetCurrentSettings();
        QualitySettings.SetQualityLevel((int)row.Quality);
        if (Terrain.Active is { } terrain)
            terrain.DetailObjectDensity = row.TerrainDetailObjectDensity;
        if (SceneObject.FindFirst<PostProcessingLayer>() is { } layer)
            layer.Enabled = row.PostProcessing;
    }

    private void TurnRenderTargetOff()
    {
        Engine.CameraPhase.Remove(_followWindow);
        if (_renderTexture == null)
            return;
        if (_gameCamera != null && EngineObject.IsAlive(_gameCamera))
            (_gameCamera.TargetTexture, _gameCamera.TargetOnScreen) = (null, false);
        EngineObject.Destroy(_renderTexture);
        _renderTexture = null;
    }

    // A resized window in battle gets a target of its new size.
    private void FollowWindow()
    {
        if (_renderTexture != null && (Screen.Width != _defaultWidth || Screen.Height != _defaultHeight))
            ChangeResoultion(_resolutionCoef, _isPointFilter);
    }

    // A row without a divider (a level the settings do not list) renders at full resolution.
    private static float Coefficient(QualityLevelLocalization row) =>
        row.ResolutionDivider > 0 ? row.ResolutionCoef : 1f;
}
