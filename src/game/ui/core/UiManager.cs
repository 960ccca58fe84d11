using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// The window manager: one current screen, a stack of popups over a shared dim layer, persistent panels, and the
/// templates of sub-screens. Windows are opened by catalogue value; the class registered for the value is made
/// from the template the settings give, on first use, and kept live until it is disposed.
/// </summary>
public sealed partial class UiManager
{
    /// <summary>The name of the interface root object.</summary>
    public const string NameRoot = "RootUI";

    private readonly Dictionary<ResourceType, ResourceItem> _resources = [];
    private readonly Dictionary<ScreenType, ItemConfig> _screenConfigs = [];
    private readonly Dictionary<PopupType, PopupConfig> _popupConfigs = [];
    private readonly Dictionary<PanelType, PanelConfig> _panelConfigs = [];
    private readonly Dictionary<ScreenType, UiScreen> _screens = [];
    private readonly Dictionary<PopupType, UiPopup> _popups = [];
    private readonly Dictionary<PanelType, UiPanel> _panels = [];
    private readonly Dictionary<ScreenType, Type> _screenTypes = [];
    private readonly Dictionary<PopupType, Type> _popupTypes = [];
    private readonly Dictionary<PanelType, Type> _panelTypes = [];

    private UiBlocker? _blocker;
    private UiScreen? _currentScreen;
    private SceneObject? _widgetsRoot;
    private SceneObject? _popupsRoot;
    private SceneObject? _panelsRoot;
    private SceneObject? _screensRoot;
    private SceneObject? _root;
    private Camera? _camera;
    private EventSystem? _eventSystem;
    private KeyboardController? _keyboardController;
    private SceneObject? _globalBackground;

    public UiManager(UiSettings settings) => Settings = settings;

    /// <summary>The interface settings asset; many parts of the game read its keys.</summary>
    public UiSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The root's component; it survives scene loads and hosts routines that wait across frames.</summary>
    public UiRootInformer? RootInformer { get; private set; }

    /// <summary>The on-screen keyboard service, made by <see cref="Init"/>.</summary>
    public KeyboardController Keyboard =>
        _keyboardController ?? throw new InvalidOperationException("The window manager is not initialised.");

    public Camera? UiCamera => _camera;

    public EventSystem? EventSystem => _eventSystem;

    public SceneObject? Root => _root;

    /// <summary>The screen shown now, or none.</summary>
    public UiScreen? CurrentScreen => _currentScreen;

    /// <summary>Builds the root, the configuration maps, the dim layer and the keyboard service.</summary>
    public void Init()
    {
        var settings = Settings;
        _root = SceneObject.Find(NameRoot);
        if (_root is null)
        {
            ArgumentNullException.ThrowIfNull(settings.RootUIPrefab);
            _root = EngineObject.Clone(settings.RootUIPrefab, Vector3.Zero, Quaternion.Identity);
            _root.Name = NameRoot;
        }
        _root.KeepAcrossLoads();
        RootInformer = _root.GetComponent<UiRootInformer>();
        if (RootInformer is { } informer)
        {
            (_widgetsRoot, _popupsRoot, _panelsRoot, _screensRoot) =
                (informer.Widgets, informer.Popups, informer.Panels, informer.Screens);
            (_camera, _eventSystem, _globalBackground) = (informer.Camera, informer.EventSystem, informer.Background);
        }
        BackgroundVisibility(true);
        foreach (var row in settings.Screens)
            _screenConfigs.Add(row.Type, row);
        foreach (var row in settings.Popups)
            _popupConfigs.Add(row.Type, row);
        foreach (var row in settings.Panels)
            _panelConfigs.Add(row.Type, row);
        foreach (var row in settings.Resources)
            _resources.Add(row.Type, row);
        var blocker = new Blocker();
        blocker.Init(_popupsRoot, settings.Blocker);
        _blocker = blocker;
        _keyboardController = new KeyboardController(this);
        if (settings.AdvertCard is { } card && _widgetsRoot is { } widgets)
            AdvertCard.Attach(card, widgets);
        IsInitialized = true;
    }

    public void RegisterScreenClass<T>(ScreenType id) where T : UiScreen, new() => _screenTypes.TryAdd(id, typeof(T));

    public void RegisterPopupClass<T>(PopupType id) where T : UiPopup, new() => _popupTypes.TryAdd(id, typeof(T));

    public void RegisterPanelClass<T>(PanelType id) where T : UiPanel, new() => _panelTypes.TryAdd(id, typeof(T));

    public void BackgroundVisibility(bool value) => _globalBackground?.SetActive(value);

    /// <summary>The view template of a sub-screen row, or none when there is no row.</summary>
    public SceneObject? GetResourcePrefab(ResourceType key) =>
        _resources.TryGetValue(key, out var row) ? row.Prefab : null;

    /// <summary>Makes a sub-screen of class T from its template under the root; the caller owns and disposes it.</summary>
    public UiElement CreateElement<T>(SceneObject? root, ResourceType type) where T : new()
    {
        object created = new T();
        if (created is not UiElement element)
            throw new InvalidCastException($"{typeof(T).Name} is not an interface element.");
        element.Init(root, GetResourcePrefab(type));
        return element;
    }

    /// <summary>Disposes every screen and the dim layer, and stops the keyboard service.</summary>
    public void Dispose()
    {
        foreach (var screen in new List<UiScreen>(_screens.Values))
            screen.Dispose();
        _blocker?.Dispose();
        _screens.Clear();
        _currentScreen = null;
        _keyboardController?.Destroy();
        IsInitialized = false;
    }
}
