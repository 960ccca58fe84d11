using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Shows as many bands of the small details (grass, flowers, ferns) as the active terrain's detail density asks
/// for: all at 1, none at 0, so the quality setting thins the plants evenly everywhere.
/// </summary>
public sealed class DetailBands : Behaviour
{
    public const int Count = 3;

    readonly List<(MeshRenderer Renderer, int Band)> _renderers = [];
    int _shown = -1;

    /// <summary>How many bands show now.</summary>
    public int Shown => _shown;

    internal void Add(MeshRenderer renderer, int band)
    {
        _renderers.Add((renderer, band));
        _shown = -1;
    }

    /// <summary>The number of bands shown at a density, 0 to 1.</summary>
    public static int BandsFor(float density) => (int)MathF.Ceiling(Maths.Clamp01(density) * Count - 1e-4f);

    protected override void OnEnabled() => Apply();

    protected override void OnFrame() => Apply();

    void Apply()
    {
        var shown = BandsFor(Terrain.Active?.DetailObjectDensity ?? 1f);
        if (shown == _shown)
            return;
        _shown = shown;
        foreach (var (renderer, band) in _renderers)
            renderer.Enabled = band < shown;
    }
}
