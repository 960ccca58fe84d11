using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// The wrapper every window puts around each of its buttons: clicks (and on request pointer-down and pointer-up)
/// become events with the wrapper as sender. Disposing it destroys the button's object.
/// </summary>
public class ButtonBase : UiElement
{
    public delegate void OnButtonDelegate(ButtonBase button);

    public event OnButtonDelegate? OnClick;

    public event OnButtonDelegate? OnDown;

    public event OnButtonDelegate? OnUp;

    public Button? Button { get; protected set; }

    public bool SupportDownUp { get; protected set; }

    public PointerTrigger? EventTrigger { get; private set; }

    public void Init(Button button, bool supportDownUp)
    {
        Button = button;
        SupportDownUp = supportDownUp;
        Init(button.SceneObject);
    }

    public void Enable()
    {
        if (Button is not null)
            Button.Interactable = true;
    }

    public void Disable()
    {
        if (Button is not null)
            Button.Interactable = false;
    }

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        Button?.OnClick.AddListener(OnButtonClick);
        if (!SupportDownUp)
            return;
        EventTrigger = resource.GetComponent<PointerTrigger>() ?? resource.AddComponent<PointerTrigger>();
        EventTrigger.Add(PointerTrigger.Kind.PointerDown, OnButtonDown);
        EventTrigger.Add(PointerTrigger.Kind.PointerUp, OnButtonUp);
    }

    protected virtual void OnButtonDown(PointerEventData data) => OnDown?.Invoke(this);

    protected virtual void OnButtonUp(PointerEventData data) => OnUp?.Invoke(this);

    protected virtual void OnButtonClick() => OnClick?.Invoke(this);

    /// <summary>Raises <see cref="OnClick"/>, for subclasses that decide first whether a click counts.</summary>
    protected void RaiseClick() => OnClick?.Invoke(this);

    protected override void OnDispose()
    {
        OnClick = null;
        OnDown = null;
        OnUp = null;
        if (SupportDownUp && EventTrigger is not null)
        {
            foreach (var entry in EventTrigger.Entries)
                entry.Callback.RemoveAllListeners();
            EventTrigger.Entries.Clear();
        }
        Button?.OnClick.RemoveAllListeners();
        base.OnDispose();
    }
}
