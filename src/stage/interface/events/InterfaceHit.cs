namespace Stage.Interface;

/// <summary>One interface object under a point: the graphic hit and its canvas. Ray casts give the top first.</summary>
public readonly record struct InterfaceHit(SceneObject Object, Graphic Graphic, Canvas Canvas);
