using Stage;
using Tovik.Vardelin;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Abilities;

/// <summary>
/// The warning rings of abilities: a warm red ring on the ground under the target of a jump, and one round a
/// stomp, each fading in as the ability starts and out as it lands.
/// </summary>
internal static class WarningAreas
{
    private const int TextureSize = 64;

    private static readonly Color Warning = new(0.93f, 0.36f, 0.22f, 0.75f);

    public static EffectField TargetRing() => Field(Assets.MakeTemplate(() =>
        Build<TargetedDriverWarningAreaVisualEffectComponent>("TargetWarning", size: 1.25f)));

    public static EffectField StompRing() => Field(Assets.MakeTemplate(() =>
        Build<GolemStompWarningAreaVisualEffectComponent>("StompWarning", size: 1f)));

    private static EffectField Field(VisualEffect template) => new() { _effect = template };

    private static PrefabEffect Build<T>(string name, float size) where T : WarningAreaVisualEffectComponent
    {
        var root = new SceneObject(name);
        var effect = root.AddComponent<PrefabEffect>();
        var ring = new SceneObject("Ring");
        ring.Transform.SetParent(root.Transform);
        // Lying on the ground, a hair above it so that it never flickers into the terrain.
        ring.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        ring.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
        var renderer = ring.AddComponent<SpriteRenderer>();
        renderer.Texture = Ring();
        renderer.Size = new Vector2(size, size);
        renderer.Color = Warning;
        var warning = root.AddComponent<T>();
        warning._spriteRenderer = renderer;
        warning._appearDuration = 0.3f;
        warning._hideDuration = 0.3f;
        warning._stopTimeCoef = 0.8f;
        return effect;
    }

    // A soft ring: clear in the middle, strongest near the rim, fading just outside it.
    private static Texture2D Ring()
    {
        var texture = new Texture2D(TextureSize, TextureSize);
        var pixels = new Color32[TextureSize * TextureSize];
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var dx = (x + 0.5f) / TextureSize * 2 - 1;
                var dy = (y + 0.5f) / TextureSize * 2 - 1;
                var r = Maths.Sqrt(dx * dx + dy * dy);
                var rim = Maths.Clamp01(1 - Maths.Abs(r - 0.85f) / 0.12f);
                var fill = r < 0.85f ? 0.18f : 0;
                var alpha = (byte)(255 * Maths.Max(rim, fill));
                pixels[y * TextureSize + x] = new Color32(255, 255, 255, alpha);
            }
        }
        texture.SetPixels32(pixels);
        return texture;
    }
}
