namespace Stage;

/// <summary>The three quality levels, and what each one turns on.</summary>
public enum QualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}

/// <summary>The current quality level; a new player starts on Low.</summary>
public static class QualitySettings
{
    static QualityLevel s_level = QualityLevel.Low;

    public static QualityLevel Level
    {
        get => s_level;
        set => s_level = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Sets the level by its number, 0 to 2; others are clamped.</summary>
    public static void SetQualityLevel(int level) => Level = (QualityLevel)Math.Clamp(level, 0, 2);

    /// <summary>A shadow map for every caster; below this, a soft blob on the ground under each.</summary>
    public static bool ShadowMap => s_level >= QualityLevel.Medium;

    /// <summary>The shadow map's side in pixels, or 0 without one.</summary>
    public static int ShadowMapSize => s_level switch
    {
        QualityLevel.High => 2048,
        QualityLevel.Medium => 1024,
        _ => 0,
    };

    /// <summary>Metres from the camera within which shadows are drawn.</summary>
    public static float ShadowDistance => s_level switch
    {
        QualityLevel.High => 60f,
        QualityLevel.Medium => 40f,
        _ => 30f,
    };

    /// <summary>The post-processing pass (colour grading and a soft vignette); it can be switched off.</summary>
    public static bool PostProcessing => s_level >= QualityLevel.Medium && PostProcessingEnabled;

    /// <summary>The switch for the post-processing pass, where the level allows it.</summary>
    public static bool PostProcessingEnabled { get; set; } = true;

    /// <summary>How far away scenery is still drawn, as a share of the camera's far plane.</summary>
    public static float DrawDistanceFactor => s_level switch
    {
        QualityLevel.High => 1f,
        QualityLevel.Medium => 0.8f,
        _ => 0.6f,
    };
}
