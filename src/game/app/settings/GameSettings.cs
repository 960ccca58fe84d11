using System;
using Stage;
using Tovik.Vardelin;

namespace Tovik.Core;

/// <summary>
/// Applies the player's graphics quality in battle: the engine's quality level, the terrain's detail, the
/// post-processing, and a reduced render resolution for the battle camera, stretched over the window.
/// </summary>
public sealed partial class GameSettings
{
    public const string QUALITY_OPTION = "QUALITY_OPTION";
    public const string AUTH_MODE = "AUTH_MODE";

    private static int _defaultWidth;
    private static int _defaultHeight;
    private static RenderTexture? _renderTexture;

    private readonly IStorageService _storageService;
    private GraphicsQualityLevel _currentQualityLevel;
    private Camera? _gameCamera;
    private bool _isPointFilter;
    private float _resolutionCoef;
    private readonly Action _followWindow;

    public GameSettings()
    {
        var context = GameContext.Instance;
        _storageService = context.StorageService;
        _currentQualityLevel = (GraphicsQualityLevel)_storageService.GetInt(QUALITY_OPTION);
        _resolutionCoef = Coefficient(GetCurrentSettings());
        _defaultWidth = Screen.Width;
        _defaultHeight = Screen.Height;
        _followWindow = FollowWindow;
        context.SM.StateChanged += OnStateChanged;
    }

    public GraphicsQualityLevel GraphicsQuality => _currentQualityLevel;

    public float ResolutionCoef => _resolutionCoef;

    public bool IsPointFilter => _isPointFilter;

    /// <summary>The reduced-resolution target the battle camera draws into, or null.</summary>
    public static RenderTexture? RenderTarget => _renderTexture;

    /// <summary>The row of the current level; a level without a row gives an empty row.</summary>
    public QualityLevelLocalization GetCurrentSettings()
    {
        var rows = GameContext.Instance.UiManager?.Settings.QualityLevel;
        if (rows != null)
        {
            foreach (var row in rows)
            {
                if (row.Quality == _currentQualityLevel)
                    return row;
            }
        }
        return new QualityLevelLocalization(_currentQualityLevel, "", 1, 1, false);
    }

    /// <summary>Stores and saves the level; in a battle it applies at once.</summary>
    public void ChangeQuality(GraphicsQualityLevel level)
    {
        _currentQualityLevel = level;
        _storageService.SetInt(QUALITY_OPTION, (int)level);
        _storageService.Save();
        _resolutionCoef = Coefficient(GetCurrentSettings());
        if (GameContext.State is BattleArenaGameState && _gameCamera != null)
        {
            ChangeResoultion(_resolutionCoef, _isPointFilter);
            ApplyDetailSettings();
        }
    }
}
