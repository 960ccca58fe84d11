using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>One graphics quality level: its name's text key and what it sets.</summary>
public record QualityLevelLocalization(GraphicsQualityLevel Quality, string LocalizationKey,
    float TerrainDetailObjectDensity, float ResolutionDivider, bool PostProcessing)
{
    /// <summary>The render-resolution factor of the level.</summary>
    public float ResolutionCoef => 1 / ResolutionDivider;
}
