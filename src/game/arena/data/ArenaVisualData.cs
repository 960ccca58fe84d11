/*
 * Gives an arena its scene path, mini-map sprite and music settings, which are authored on the
 * asset and exposed through getters only, while GetVisualData finds the asset for a table row.
 */
using Stage;
using Stage.Interface;
using Vorn.Sound;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>An arena's presentation asset, at "VisualData/Arenas/" + the arena's name.</summary>
public class ArenaVisualData : Asset
{
    [Authored] internal SceneReference _scene = new();
    [Authored] internal int _trackPlaysCount;

    /// <summary>Seconds of silence between two music themes.</summary>
    [Authored] internal float _trackDelayDuration;

    [Authored] internal Sprite? _miniMapSprite;
    [Authored] internal Sound[]? _musicThemes;

    public string ScenePath => _scene.Path;

    public Sound[]? MusicThemes => _musicThemes;

    public int TrackPlaysCount => _trackPlaysCount;

    public float TrackDelayDuration => _trackDelayDuration;

    public Sprite? MiniMapSprite => _miniMapSprite;

    /// <summary>
    /// The arena's name is the asset key, so an arena named "Forest" loads
    /// "VisualData/Arenas/Forest"; no default asset is tried, and callers must handle null.
    /// </summary>
    public static ArenaVisualData? GetVisualData(ArenaData data) =>
        Assets.Load<ArenaVisualData>("VisualData/Arenas/" + data.Name);
}
