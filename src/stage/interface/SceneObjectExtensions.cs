namespace Stage.Interface;

public static class SceneObjectExtensions
{
    extension(SceneObject sceneObject)
    {
        /// <summary>The object's layout transform, or null when it is not an interface object.</summary>
        public RectTransform? RectTransform => sceneObject.Transform as RectTransform;
    }
}
