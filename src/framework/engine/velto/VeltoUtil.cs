using Stage;

namespace Vorn.Velto;

/// <summary>
/// The framework's toolbox over the engine's scene graph: cloning, destroying, components, hierarchy walks,
/// activity and particles, bounds, camera sizes, angles, materials and interface anchors.
/// </summary>
public static partial class VeltoUtil
{
    /// <summary>An independent copy without a parent: a component's whole object, or an asset value for value.</summary>
    public static T Clone<T>(T obj)
        where T : EngineObject =>
        EngineObject.Clone(obj);

    /// <summary>Destroys the engine object at the end of the frame.</summary>
    public static void DestroyObject(EngineObject? obj) => EngineObject.Destroy(obj);
}
