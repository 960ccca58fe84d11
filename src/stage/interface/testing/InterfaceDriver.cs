using Stage.Text;

namespace Stage.Interface.Testing;

/// <summary>
/// Drives the interface as a player would, with no window: finds controls by name or by the text they show,
/// and clicks, drags, types and scrolls through the real input path and hit test, stepping frames between. A
/// covered or disabled control therefore does not react.
/// </summary>
public sealed partial class InterfaceDriver
{
    private readonly Action _step;

    /// <summary>A driver that runs frames with the given step.</summary>
    public InterfaceDriver(Action stepFrame)
    {
        ArgumentNullException.ThrowIfNull(stepFrame);
        _step = stepFrame;
        EnsureEventSystem();
    }

    /// <summary>A driver that moves a manual clock on by a frame's time and runs the frame.</summary>
    public InterfaceDriver(ManualClock clock, double frameSeconds = 0.02)
        : this(() => Engine.Step(clock, frameSeconds))
    {
    }

    public static EventSystem EnsureEventSystem() => EventSystem.Current ?? EventSystem.Create();

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _step();
    }

    /// <summary>Lays every canvas out now, so positions are current before a frame has run.</summary>
    public static void Refresh()
    {
        foreach (var canvas in Canvas.All)
            canvas.Refresh();
    }

    /// <summary>The first active interface object, depth first over the canvases, of that name or text.</summary>
    public SceneObject? TryFind(string nameOrText)
    {
        foreach (var canvas in Canvas.All)
        {
            if (Search(canvas.Transform, nameOrText) is { } found)
                return found;
        }
        return null;
    }

    public SceneObject Find(string nameOrText) => TryFind(nameOrText)
        ?? throw new InvalidOperationException($"No interface object is named or shows \"{nameOrText}\". Shown: "
            + string.Join(", ", ShownTexts().Select(text => $"\"{text}\"")));

    /// <summary>The component T on the object found, or on the nearest object above it that has one.</summary>
    public T Find<T>(string nameOrText) where T : class =>
        Find(nameOrText).GetComponentInParent<T>()
        ?? throw new InvalidOperationException($"\"{nameOrText}\" has no {typeof(T).Name} on it or above it.");

    /// <summary>The texts of every active, enabled label, in drawing order, tags removed.</summary>
    public List<string> ShownTexts()
    {
        var texts = new List<string>();
        foreach (var canvas in Canvas.All)
        {
            foreach (var label in canvas.GetComponentsInChildren<Label>())
            {
                if (label.IsActiveAndEnabled && label.Text.Length > 0)
                    texts.Add(label.Rich ? RichText.Strip(label.Text) : label.Text);
            }
        }
        return texts;
    }

    public bool IsShown(string nameOrText) => TryFind(nameOrText) is not null;

    private static SceneObject? Search(Transform transform, string key)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
            return null;
        if (sceneObject.Name == key)
            return sceneObject;
        if (sceneObject.GetComponent<Label>() is { IsActiveAndEnabled: true } label
            && (label.Text == key || (label.Rich && RichText.Strip(label.Text) == key)))
            return sceneObject;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (Search(transform.GetChild(i), key) is { } found)
                return found;
        }
        return null;
    }
}
