using System;
using Stage;

namespace Tovik.Vardelin;

/// <summary>A debug text entry: a field and an OK button that hands the text on and hides the element.</summary>
public sealed class InputTextDebug : UiElement
{
    InputTextDebugInformer? _informer;

    /// <summary>Raised with the entered text when OK is pressed.</summary>
    public event Action<string>? OnCompleteEnterText;

    public string Text
    {
        get => _informer?.Text?.Text ?? "";
        set
        {
            if (_informer?.Text is { } input)
                input.Text = value;
        }
    }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource?.GetComponent<InputTextDebugInformer>();
        _informer?.OkButton?.OnClick.AddListener(OnCkick);
    }

    public void OnCkick()
    {
        var text = Text;
        Text = "";
        Hide();
        OnCompleteEnterText?.Invoke(text);
    }
}
