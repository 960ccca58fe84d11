using System;
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>
/// The name plate above a unit: a player's name or a mob's localized name, the level, a health bar that turns red
/// for enemies, and a delayed hide. It always faces the screen.
/// </summary>
public sealed class UnitInfoPanel : Behaviour
{
    private const float HideDelaySeconds = 3;

    /// <summary>The distance in front of the camera below which the plate stops growing on screen.</summary>
    private const float NearMetres = 5;

    [Authored]
    internal ProgressBar? HealthProgressBar;

    [Authored]
    internal SceneObject? GenderContainer;

    [Authored]
    internal SceneObject? GenderMale;

    [Authored]
    internal SceneObject? GenderFemale;

    [Authored]
    internal Label? Nickname;

    [Authored]
    internal Label? Level;

    private LocalizedGlyphorQuib? NicknameLocalized;
    private Tween? _tween;
    private bool _initialization;
    private Vector3 _scale;
    private bool _scaleKept;

    protected override void OnStarted()
    {
        GenderContainer?.SetActive(false);
        if (!_initialization)
            Init();
    }

    public void Init()
    {
        NicknameLocalized = Nickname?.GetComponent<LocalizedGlyphorQuib>();
        _initialization = true;
    }

    public void SetData(string? key, int level, bool player)
    {
        if (!_initialization)
            Init();
        if (string.IsNullOrEmpty(key))
            key = GameContext.Instance?.UiManager?.Settings?.IdLocalizationEmptyMobName ?? "";
        if (player)
        {
            if (NicknameLocalized is not null)
                NicknameLocalized.Enabled = false;
            if (Nickname is not null)
            {
                // A player's name is shown exactly as typed.
                Nickname.Rich = false;
                Nickname.Text = key;
            }
        }
        else if (NicknameLocalized is not null)
        {
            NicknameLocalized.Enabled = true;
            NicknameLocalized.Key = key;
        }
        if (Level is not null)
            Level.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void Init(int currentProgress, int maxProgress) => HealthProgressBar?.Init(currentProgress, maxProgress);

    public void UpdateProgress(int currentProgress) => HealthProgressBar?.UpdateProgress(currentProgress);

    public void ResetProgress(int currentProgress, int maxProgress) =>
        HealthProgressBar?.ResetProgress(currentProgress, maxProgress);

    public void SetState(bool isEnemy)
    {
        if (!isEnemy)
            return;
        var red = new Color(1, 0, 0, 1);
        if (Nickname is not null)
            Nickname.Color = red;
        HealthProgressBar?.ChangeColor(red);
    }

    public void Show()
    {
        _tween?.Kill();
        _tween = null;
        SceneObject.SetActive(true);
    }

    /// <summary>Turns the plate off at once; a pending delayed hide still runs.</summary>
    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Turns the plate off after three seconds; asking again starts the three seconds over.</summary>
    public void HideWithDelay()
    {
        _tween?.Kill();
        _tween = Tweens.Delay(HideDelaySeconds, () => SceneObject.SetActive(false)).SetUpdate(unscaled: true)
            .SetTarget(this);
    }

    /// <summary>Whether a delayed hide is waiting.</summary>
    public bool IsHidePending => _tween is { IsActive: true };

    protected override void OnDestroyed() => _tween?.Kill();

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var view = camera.Transform;
        Transform.Rotation = Quaternion.LookRotation(view.Forward.Normalized);
        if (!_scaleKept)
            (_scale, _scaleKept) = (Transform.LocalScale, true);
        // Nearer than this the plate shrinks with the distance: a unit that passes beside the camera keeps a plate
        // of the size it had there instead of one that fills the view.
        var depth = Vector3.Dot(Transform.Position - view.Position, view.Forward);
        Transform.LocalScale = depth < NearMetres ? _scale * (MathF.Max(depth, 0) / NearMetres) : _scale;
    }
}
