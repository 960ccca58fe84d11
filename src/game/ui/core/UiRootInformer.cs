using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// The component on the interface root: its containers, camera, input and background. It survives scene loads,
/// so routines that wait across frames for plain objects run on it.
/// </summary>
public sealed class UiRootInformer : UiInformer
{
    [Authored]
    internal Camera? Camera;

    [Authored]
    internal EventSystem? EventSystem;

    [Authored]
    internal SceneObject? Screens;

    [Authored]
    internal SceneObject? Popups;

    [Authored]
    internal SceneObject? Widgets;

    [Authored]
    internal SceneObject? Panels;

    [Authored]
    internal SceneObject? Background;
}
