namespace Stage;

/// <summary>A colour key of a <see cref="Gradient"/>; Time runs 0..1.</summary>
public record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha key of a <see cref="Gradient"/>; Time runs 0..1.</summary>
public record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>How a gradient goes from one key to the next.</summary>
public enum GradientMode
{
    /// <summary>Blends linearly between neighbouring keys.</summary>
    Blend,

    /// <summary>Holds each key's value until the next key.</summary>
    Fixed,
}

/// <summary>Colour over 0..1, from colour keys and separate alpha keys; white and opaque when it has none.</summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode Mode { get; set; }

    /// <summary>A copy of the colour keys in time order; setting copies and sorts them.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = [.. value.OrderBy(k => k.Time)];
    }

    /// <summary>A copy of the alpha keys in time order; setting copies and sorts them.</summary>
    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = [.. value.OrderBy(k => k.Time)];
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        var color = EvaluateColor(time);
        color.A = EvaluateAlpha(time);
        return color;
    }

    private Color EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (keys.Length == 0) return Color.White;
        if (time <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Color;
            var t = Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
            return Color.Lerp(keys[i - 1].Color, keys[i].Color, t);
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0) return 1f;
        if (time <= keys[0].Time) return keys[0].Alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return keys[i].Alpha;
            var t = Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
            return Maths.Lerp(keys[i - 1].Alpha, keys[i].Alpha, t);
        }
        return keys[^1].Alpha;
    }
}
