/*
 * Turns the assigned transform about its z axis each frame.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>A spinning loading indicator.</summary>
public sealed class LoadingRing : Behaviour
{
    [Authored]
    internal RectTransform? RectTransform;

    /// <summary>Degrees per second.</summary>
    [Authored]
    internal float RoatationSpeed = 200;

    protected override void OnFrame()
    {
        // Scaling by frame time keeps the speed even: 200 degrees per second over 0.02 seconds
        // turns 4 degrees.
        if (RectTransform is { } spun)
            spun.Rotate(new Vector3(0, 0, RoatationSpeed * Time.DeltaTime));
    }
}
