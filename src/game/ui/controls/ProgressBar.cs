using System;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>A filled bar with an optional "current/maximum" label; moves animate over the bar's full-move time.</summary>
public sealed class ProgressBar : Behaviour
{
    [Authored]
    internal Color Color = Color.White;

    [Authored]
    internal Image? ForegroundImage;

    [Authored]
    internal Label? ProgressText;

    [Authored]
    internal float FullProgressTimeInSeconds = 2;

    private int _currentProgress;
    private int _maximumProgress;
    private Tween? _move;

    public int MaxProgress => _maximumProgress;

    public int CurrentProgress => _currentProgress;

    public void Init(int currentProgress, int maxProgress)
    {
        (_currentProgress, _maximumProgress) = (currentProgress, maxProgress);
        if (ForegroundImage is not null)
            ForegroundImage.Color = Color;
        MoveProgress(false);
    }

    public void MoveProgress(bool withAnimation)
    {
        // An empty maximum shows an empty bar rather than a fill of not-a-number.
        var target = _maximumProgress > 0 ? _currentProgress / (float)_maximumProgress : 0;
        // A move still running would otherwise land its older value over this one.
        _move?.Kill();
        _move = null;
        if (ForegroundImage is not null)
        {
            if (withAnimation)
            {
                // A fall takes as long as a rise over the same distance, so health drains visibly.
                var duration = FullProgressTimeInSeconds * MathF.Abs(target - ForegroundImage.FillAmount);
                _move = ForegroundImage.TweenFill(target, duration);
            }
            else
            {
                ForegroundImage.FillAmount = target;
            }
        }
        if (ProgressText is not null)
            ProgressText.Text = _currentProgress.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + _maximumProgress.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateProgress(int currentProgress)
    {
        _currentProgress = Maths.Clamp(currentProgress, 0, _maximumProgress);
        MoveProgress(true);
    }

    public void ResetProgress(int currentProgress, int maxProgress)
    {
        (_currentProgress, _maximumProgress) = (currentProgress, maxProgress);
        MoveProgress(true);
    }

    public void ChangeColor(Color color)
    {
        Color = color;
        if (ForegroundImage is not null)
            ForegroundImage.Color = color;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Turns the bar to face the viewer as the main camera does.</summary>
    public void UpdateRotation()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = Quaternion.LookRotation(camera.Transform.Forward.Normalized);
    }
}
