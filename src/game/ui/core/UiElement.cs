using System;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// The logic side of one interface object, bound to one view object: a copy of a view template made under a
/// parent, or an existing widget it adopts. It ends only through <see cref="Dispose"/>, which destroys the view.
/// </summary>
public abstract class UiElement
{
    /// <summary>The layout transform of the view object; none after disposal.</summary>
    public RectTransform? RectTransform { get; protected set; }

    /// <summary>The scene object the view was attached under, or none for an adopted widget.</summary>
    public SceneObject? Parent { get; protected set; }

    /// <summary>The view object itself.</summary>
    public SceneObject? Resource { get; protected set; }

    public bool Initialized { get; internal set; }

    public bool Destroyed { get; internal set; }

    /// <summary>For popups the opener's input record, set before initialisation; for controls a value of theirs.</summary>
    public object? DataContext { get; set; }

    /// <summary>Adopts an existing widget as the view.</summary>
    public void Init(SceneObject resource)
    {
        OnInit(resource);
        MarkInitialized();
    }

    /// <summary>Makes the view from a template under the parent.</summary>
    public void Init(SceneObject? parent, SceneObject? resource)
    {
        OnInit(parent, resource);
        MarkInitialized();
    }

    internal void MarkInitialized()
    {
        Initialized = true;
        Destroyed = false;
    }

    /// <summary>Ends the element and destroys its view; a second call does nothing.</summary>
    public void Dispose()
    {
        if (Destroyed)
            return;
        Initialized = false;
        Destroyed = true;
        OnDispose();
    }

    public void Show() => OnShow();

    public void Hide() => OnHide();

    protected virtual void OnInit(SceneObject resource)
    {
        Resource = resource;
        resource.Name = GetType().Name;
        RectTransform = resource.Transform as RectTransform;
    }

    protected virtual void OnInit(SceneObject? parent, SceneObject? resource)
    {
        // A missing template is the caller's error, reported as the engine reports instantiating nothing.
        ArgumentNullException.ThrowIfNull(resource);
        var copy = EngineObject.Clone(resource, parent?.Transform, worldPositionStays: false);
        copy.Name = GetType().Name;
        Parent = parent;
        Resource = copy;
        RectTransform = copy.Transform as RectTransform;
    }

    protected virtual void OnDispose()
    {
        if (Resource is not null)
            EngineObject.Destroy(Resource);
        RectTransform = null;
        Parent = null;
        Resource = null;
    }

    protected virtual void OnShow() => Resource?.SetActive(true);

    protected virtual void OnHide() => Resource?.SetActive(false);
}
