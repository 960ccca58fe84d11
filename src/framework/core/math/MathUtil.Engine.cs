using Stage;

namespace Vorn;

public static partial class MathUtil
{
    /// <summary>Each of the sixteen elements lerped, the time clamped to [0, 1].</summary>
    public static void MatrixLerp(ref Matrix4x4 from, ref Matrix4x4 to, float time, ref Matrix4x4 result)
    {
        for (var i = 0; i < 16; i++)
        {
            result[i] = Maths.Lerp(from[i], to[i], time);
        }
    }

    /// <summary>A three-colour gradient; the factor 2 fits a middle transition at 0.5.</summary>
    public static Color Lerp(float frac, ref Color colorLeft, ref Color colorMiddle, ref Color colorRight,
        float transitionMin, float transitionMiddle, float transitionMax)
    {
        var f = (Clamp(frac, transitionMin, transitionMax) - transitionMin) / (transitionMax - transitionMin);
        return f < transitionMiddle
            ? Color.Lerp(colorLeft, colorMiddle, 2f * f)
            : Color.Lerp(colorMiddle, colorRight, 2f * (f - transitionMiddle));
    }
}
