using Stage.Interface;
using Stage.Interface.Testing;
using Stage.Tests;

namespace Stage.Tests.Interface;

/// <summary>A clean engine with a 1280x720 window, a canvas of the same reference size and a driver.</summary>
public abstract class InterfaceFixture : EngineFixture
{
    protected InterfaceFixture()
    {
        Stage.Screen.SetSize(1280, 720);
        Canvas = Canvas.Create();
        Driver = new InterfaceDriver(Clock);
    }

    protected Canvas Canvas { get; }

    protected InterfaceDriver Driver { get; }

    protected RectTransform Root => Canvas.RectTransform;

    /// <summary>An object under a parent (the canvas by default), anchored at the parent's lower left corner.</summary>
    protected static RectTransform Box(string name, Transform parent, float x, float y, float width, float height)
    {
        var box = RectTransform.Create(name, parent);
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = Vector2.Zero;
        box.Pivot = Vector2.Zero;
        box.SizeDelta = new Vector2(width, height);
        box.AnchoredPosition = new Vector2(x, y);
        return box;
    }

    protected RectTransform Box(string name, float x, float y, float width, float height) =>
        Box(name, Root, x, y, width, height);

    protected Button MakeButton(string name, string text, float x, float y, Transform? parent = null)
    {
        var box = Box(name, parent ?? Root, x, y, 200, 60);
        box.SceneObject.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.25f);
        var button = box.SceneObject.AddComponent<Button>();
        var label = RectTransform.Create("Label", box);
        label.Stretch();
        label.SceneObject.AddComponent<Label>().Text = text;
        return button;
    }
}
