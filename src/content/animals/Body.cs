namespace Vardelin.Content.Animals;

/// <summary>
/// The proportions of a body in metres: the torso's length from rump to chest, the height of the back at the
/// shoulder, and the torso's depth. The rest are shape factors around 1, or heights in metres where named so.
/// </summary>
public readonly record struct Body(float Length, float Shoulder, float Girth)
{
    /// <summary>How much higher the withers stand than the hips, in metres; negative for a high rump.</summary>
    public float Slope { get; init; }

    /// <summary>The neck's length as a share of the girth.</summary>
    public float Neck { get; init; } = 0.8f;

    /// <summary>Degrees the neck rises from level when standing.</summary>
    public float NeckAngle { get; init; } = 30f;

    /// <summary>The head's size against the girth.</summary>
    public float Head { get; init; } = 1f;

    /// <summary>How thick the legs are against the usual.</summary>
    public float Legs { get; init; } = 1f;

    /// <summary>A rise over the shoulders, as a share of the girth.</summary>
    public float Hump { get; init; }

    /// <summary>How thick the neck is against the usual.</summary>
    public float NeckWidth { get; init; } = 1f;

    /// <summary>The torso's width against its depth.</summary>
    public float Width { get; init; } = 0.9f;
}
