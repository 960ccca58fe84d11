/*
 * Builds the row by cloning one template dot and lights dots from the left of the list. Init and
 * ResetProgress rebuild the row through CreateDots and then light it with MoveProgress;
 * UpdateProgress only lights more of the existing dots. Whether a dot is already lit is judged by
 * its alpha, not stored.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>A row of dots of which the first N are lit; a newly lit dot pops and fades in.</summary>
public sealed class ProgressBarDots : Behaviour
{
    [Authored]
    internal Color ColorEnable = Color.White;

    [Authored]
    internal Color ColorDisable = new(1, 1, 1, 0.25f);

    [Authored]
    internal Image? Dot;

    [Authored]
    internal float AnimationTimeInSeconds = 0.2f;

    private int _maximumDots;
    private int _currentDots;

    public List<Image> Dots { get; private set; } = [];

    public int CurrentDots => _currentDots;

    public void Init(int currentDots, int maximumDots)
    {
        (_currentDots, _maximumDots) = (currentDots, maximumDots);
        CreateDots();
        MoveProgress(false);
    }

    public void CreateDots()
    {
        Dots = new List<Image>(_maximumDots);
        if (Dot is null)
            return;
        Dot.Color = ColorDisable;
        Dots.Add(Dot);
        Dot.SceneObject.Name = "Dot[0]";
        // Clears other images below this object, including dots from an earlier call. It runs
        // before the cloning, so it cannot remove the new dots; the template and the object's own
        // image are spared.
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image != Dot && image.SceneObject != SceneObject)
                Destroy(image.SceneObject);
        }
        // Starts at 1 because the template itself is dot 0. It therefore stays in the row even for
        // a maximum of 0.
        for (var i = 1; i < _maximumDots; i++)
        {
            var copy = Clone(Dot.SceneObject, Transform);
            copy.Name = "Dot[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            var image = copy.GetComponent<Image>()!;
            image.Color = ColorDisable;
            Dots.Add(image);
        }
    }

    public void MoveProgress(bool withAnimation)
    {
        for (var i = 0; i < Dots.Count && i < _currentDots; i++)
        {
            var dot = Dots[i];
            if (!withAnimation)
            {
                dot.Color = ColorEnable;
                continue;
            }
            // Only a dot whose alpha is still the disabled one is animated. With the defaults a
            // lit dot differs by 1 - 0.25 = 0.75 and is skipped, so it does not pop again.
            if (MathF.Abs(dot.Alpha - ColorDisable.A) >= 0.01f)
                continue;
            // Two yoyo loops grow the dot to 2 and bring it back, taking twice the animation time:
            // 0.4 seconds by default.
            dot.Transform.TweenScale(2, AnimationTimeInSeconds).SetLoops(2, LoopType.Yoyo);
            dot.Fade(ColorEnable.A, AnimationTimeInSeconds);
        }
    }

    /// <summary>Lights more dots; a full row stays as it is (a reset is the way to lower it).</summary>
    public void UpdateProgress(int currentDots)
    {
        if (_currentDots == _maximumDots)
            return;
        _currentDots = currentDots;
        MoveProgress(true);
    }

    public void ResetProgress(int currentDots, int maximumDots, bool withAnimation)
    {
        (_currentDots, _maximumDots) = (currentDots, maximumDots);
        foreach (var dot in Dots)
        {
            if (!IsAlive(dot))
                continue;
            // The template dot is reused by CreateDots, so its tweens are run to their end: the
            // pop finishes at the scale it began from, and no fade is left to overwrite the
            // disabled colour set next.
            Tweens.Kill(dot.Transform, complete: true);
            Tweens.Kill(dot, complete: true);
        }
        Dots.Clear();
        CreateDots();
        MoveProgress(withAnimation);
    }
}
