using System;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Tovik.Core;

// The battle camera's render target, its picture on the render layer, and the detail settings of a battle.
public sealed partial class GameSettings
{
    private const string RenderLayerName = "GameRenderLayer";

    /// <summary>
    /// Sets the render-resolution factor and filtering: 1 draws straight to the screen, any other factor into a
    /// target of the window's size times the factor, made anew only when its size or filtering changes.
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
            _renderTexture = new RenderTexture(width, height) { Name = "GameRender" };
            var layer = SceneObject.Find(RenderLayerName) ?? new SceneObject(RenderLayerName);
            _gameRenderPlane = layer.GetComponent<RawImage>() ?? layer.AddComponent<RawImage>();
            _gameRenderPlane.RaycastTarget = false;
        }
        _resolutionCoef = coef;
        if (_gameCamera != null)
            _gameCamera.TargetTexture = _renderTexture;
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
            _gameCamera.TargetTexture = null;
        if (_gameRenderPlane != null)
            EngineObject.Destroy(_gameRenderPlane);
        EngineObject.Destroy(_renderTexture);
        _gameRenderPlane = null;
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
