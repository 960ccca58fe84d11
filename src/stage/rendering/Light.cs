namespace Stage;

/// <summary>The sun: a directional light shining along its transform's forward.</summary>
public sealed class Light : Behaviour, ILiveMember
{
    static readonly LiveList<Light> s_live = new();

    [Authored]
    public Color Color { get; set; } = new(1f, 0.94f, 0.82f);

    [Authored]
    public float Intensity { get; set; } = 1f;

    [Authored]
    public bool Shadows { get; set; } = true;

    /// <summary>How dark a full shadow is: 0 none, 1 only sky light left.</summary>
    [Authored]
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>The direction the light travels, in the world.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The brightest enabled light, which the renderer takes as the sun; null without one.</summary>
    public static Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var light in s_live.Span)
            {
                if (best is null || light.Intensity > best.Intensity)
                    best = light;
            }
            return best;
        }
    }

    int ILiveMember.LiveSlot { get; set; } = -1;

    internal static void ResetLive() => s_live.Clear();

    protected override void OnEnabled() => s_live.Add(this);

    protected override void OnDisabled() => s_live.Remove(this);
}
