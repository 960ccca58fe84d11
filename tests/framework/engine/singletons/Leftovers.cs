using Stage;

namespace Vorn.Tests.EngineLayer.Singletons;

internal static class Leftovers
{
    /// <summary>Destroys a singleton left over from an earlier test.</summary>
    public static void Forget<T>() where T : MonoSingleton<T>
    {
        if (MonoSingleton<T>.IsInstantiated)
        {
            EngineObject.DestroyImmediate(MonoSingleton<T>.Instance.SceneObject);
        }
    }
}
