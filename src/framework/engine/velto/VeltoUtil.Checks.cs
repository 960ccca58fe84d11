using System.Globalization;
using Stage;

namespace Vorn.Velto;

// Activity switches and the range checks that log.
public static partial class VeltoUtil
{
    public static void SetActive<T>(T?[] emitters, bool value)
        where T : Component
    {
        foreach (var emitter in emitters)
        {
            if (EngineObject.IsAlive(emitter))
            {
                emitter!.SceneObject.SetActive(value);
            }
        }
    }

    /// <summary>Logs an error when min is greater than max.</summary>
    public static void CheckRange(float min, float max, string message, EngineObject? context = null)
    {
        if (min > max)
        {
            LogUtil.DebugLogErrorPrefix("", "Error in min:" + Text(min) + "max:" + Text(max) + " - " + message,
                context);
        }
    }

    /// <summary>Logs an error when the value lies outside min to max, both included.</summary>
    public static void CheckRange(float value, float min, float max, string message, EngineObject? context = null)
    {
        if (value < min || value > max)
        {
            LogUtil.DebugLogErrorPrefix("",
                Text(value) + "is out of range (" + Text(min) + " - " + Text(max) + ") - " + message, context);
        }
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
