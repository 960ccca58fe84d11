namespace Stage;

/// <summary>
/// The arena's post-processing layer: switching it on or off switches the colour grading and vignette pass
/// (where the quality level allows one). Leaving the scene gives the pass back to the next one.
/// </summary>
public sealed class PostProcessingLayer : Behaviour
{
    protected override void OnEnabled() => QualitySettings.PostProcessingEnabled = true;

    protected override void OnDisabled()
    {
        if (SceneObject.IsAlive())
            QualitySettings.PostProcessingEnabled = false;
    }

    protected override void OnDestroyed() => QualitySettings.PostProcessingEnabled = true;
}
