namespace Stage;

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
        var color = Color.White;
        if (_colorKeys.Length > 0)
        {
            var (from, to, t) = Locate(_colorKeys, time);
            color = Color.Lerp(_colorKeys[from].Color, _colorKeys[to].Color, t);
        }
        color.A = 1f;
        if (_alphaKeys.Length > 0)
        {
            var (from, to, t) = Locate(_alphaKeys, time);
            color.A = Maths.Lerp(_alphaKeys[from].Alpha, _alphaKeys[to].Alpha, t);
        }
        return color;
    }

    /// <summary>The keys on either side of time and how far between them it lies (0 or 1 in fixed mode).</summary>
    private (int From, int To, float T) Locate<TKey>(TKey[] keys, float time) where TKey : IGradientKey
    {
        if (time <= keys[0].Time) return (0, 0, 0f);
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            if (Mode == GradientMode.Fixed) return (i, i, 0f);
            return (i - 1, i, Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
        }
        return (keys.Length - 1, keys.Length - 1, 0f);
    }
}
