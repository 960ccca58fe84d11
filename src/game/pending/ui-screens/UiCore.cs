/*
 * Defines the base types, controls and configuration from which the user interface is built.
 * UiElement is the root: its public Show and Hide call protected hooks that subclasses override,
 * and UiWindow adds the type number and category that screens, popups and panels specialise.
 * UiManager is what callers use to switch screens, show popups and panels, and create smaller
 * elements. Informers are scene components that hold references to the controls a window uses,
 * while UiSettings keeps the lists that pair each type with its prefab.
 */
using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

#pragma warning disable CA1822, CS0067, CS0649, SA1402, SA1649, SA1401, SA1600

public enum ScreenType { None, MainMenu, StartScreen, LoadingScreen, InGameScreen, SelectMapScreen }

public enum PopupType
{
    None, MessagePopup, QuitPopup, OfferPopup, ShopPopup, MapPopup, AddFriendPopup, LoadingPopup,
    GameModeInfoPopup, AddFriendResultPopup, SocialAccountInfoPopup, SocialNetworkLoginPopup, DialogPopup,
}

public enum PanelType { None, GetOffer, PersistentHeader }

public enum ResourceType
{
    None, PlayerSubScreen, SocialSubScreen, SettingsSubScreen, CustomizePlayerScreen, AttributesPlayerScreen,
    SkillsPlayerScreen, ScoreboardPanel, DebugEnterText, SystemSettingsScreen, LanguageSelectScreen,
}

/// <summary>
/// Menu is 0, so a UiScreen counts as Menu until its field is assigned.
/// </summary>
public enum ScreenState { Menu, Game }

/// <summary>
/// Numbering starts at 1 and runs on to Blocker at 6, so an unset value of 0 matches no category.
/// </summary>
public enum UiCategory { Widget = 1, Popup, Panel, Screen, Bootscren, Blocker }

public abstract class UiElement
{
    public RectTransform? RectTransform { get; protected set; }
    public SceneObject? Parent;
    public SceneObject? Resource;
    /// <summary>
    /// Initialized and Destroyed are separate flags that both start false, so a fresh element and
    /// one in use differ only in the first.
    /// </summary>
    public bool Initialized;
    public bool Destroyed;

    /// <summary>
    /// Untyped, so the element that reads it must cast to the type its opener passed, and a
    /// mismatch shows up only at run time.
    /// </summary>
    public object? DataContext { get; set; }

    public void Init(SceneObject resource) => throw new NotImplementedException();

    /// <summary>
    /// Each Init overload has an OnInit hook of the same shape. Overriding one hook leaves the
    /// other alone, so a subclass must override the one matching the Init its creator calls.
    /// </summary>
    public void Init(SceneObject? parent, SceneObject? resource) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    /// <summary>
    /// Goes straight to the hook without checking Initialized or Destroyed, so the caller must keep
    /// the order: initialise, show, hide, dispose.
    /// </summary>
    public void Show() => OnShow();

    public void Hide() => OnHide();

    protected virtual void OnInit(SceneObject resource) => throw new NotImplementedException();

    protected virtual void OnInit(SceneObject? parent, SceneObject? resource) => throw new NotImplementedException();

    protected virtual void OnDispose() => throw new NotImplementedException();

    /// <summary>
    /// The base version throws, so Show works only on types that override this, and an override
    /// must not call the base.
    /// </summary>
    protected virtual void OnShow() => throw new NotImplementedException();

    protected virtual void OnHide() => throw new NotImplementedException();
}

public abstract class UiWindow : UiElement
{
    /// <summary>
    /// A stored flag only: assigning it runs no other code. UpdateVisibility is a separate call.
    /// </summary>
    public bool IsVisible { get; set; }

    public bool IsFocused { get; set; }

    /// <summary>
    /// An int because screens, popups and panels each have their own enum. The numbers overlap:
    /// MainMenu, MessagePopup and GetOffer are all 1 in their enums, so a type number identifies a
    /// window only together with Category.
    /// </summary>
    public abstract int Type { get; }

    public abstract UiCategory Category { get; }

    public void UpdateVisibility(bool visible) => throw new NotImplementedException();

    protected override void OnInit(SceneObject? parent, SceneObject? resource) => throw new NotImplementedException();
}

public abstract class UiScreen : UiWindow
{
    protected ScreenState ScreenState;

    /// <summary>
    /// A property despite its verb name, so it is read without parentheses.
    /// </summary>
    public ScreenState GetScreenState => ScreenState;

    public override UiCategory Category => UiCategory.Screen;

    /// <summary>
    /// The base version does nothing and does not store the state. A subclass that wants
    /// GetScreenState to follow has to assign ScreenState in its override; otherwise SetState(Game)
    /// still leaves it at Menu.
    /// </summary>
    public virtual void SetState(ScreenState state)
    {
    }
}

/// <summary>
/// Passes the popup's type and not the instance, so a handler cannot tell two popups of the same
/// type apart.
/// </summary>
public delegate void OnClosePopupDelegat(PopupType popupId);

public abstract class UiPopup : UiWindow
{
    /// <summary>
    /// C# lets only UiPopup itself raise this event, so a subclass cannot invoke it directly.
    /// </summary>
    public event OnClosePopupDelegat? OnClosePopup;

    public bool IgnoreCloseEscape;

    public override UiCategory Category => UiCategory.Popup;

    public void OnBackButtonClick() => throw new NotImplementedException();

    protected override void OnInit(SceneObject? parent, SceneObject? resource) => throw new NotImplementedException();

    protected override void OnDispose() => throw new NotImplementedException();
}

public abstract class UiPanel : UiWindow
{
    public override UiCategory Category => UiCategory.Panel;
}

/// <summary>
/// Common base for components that hold scene references. Being a Behaviour, an informer sits on a
/// scene object, while UiElement is an ordinary class outside the scene.
/// </summary>
public abstract class UiInformer : Behaviour
{
}

public sealed class UiRootInformer : UiInformer
{
    internal SceneObject? Popups;
}

public sealed class KeyboardController
{
    /// <summary>
    /// The typed text comes back through the callback, not as a return value, so code that needs it
    /// belongs inside onComplete.
    /// </summary>
    public void ShowKeyboard(string openText, Action<string>? onComplete) => throw new NotImplementedException();
}

public sealed class UiManager
{
    /// <summary>
    /// Get-only, so the same UiSettings object stays for the manager's lifetime, though its fields
    /// can still be changed. It is typed as nullable, so callers still need a null check to satisfy
    /// the compiler.
    /// </summary>
    public UiSettings? Settings { get; } = new();

    public KeyboardController? Keyboard => throw new NotImplementedException();

    public UiRootInformer? RootInformer => throw new NotImplementedException();

    public void TransitionToScreen(ScreenType type) => throw new NotImplementedException();

    /// <summary>
    /// Returns the popup, which gives the caller a place to subscribe to OnClosePopup. The
    /// dataContext is untyped and has to match what that popup expects.
    /// </summary>
    public UiPopup ShowPopup(PopupType popupId, object? dataContext) => throw new NotImplementedException();

    public UiPanel ShowPanel(PanelType type) => throw new NotImplementedException();

    public void HidePanel(PanelType type) => throw new NotImplementedException();

    /// <summary>
    /// May return null, unlike ShowPanel, so a caller must handle a panel that is not there.
    /// </summary>
    public UiPanel? GetPanel(PanelType type) => throw new NotImplementedException();

    /// <summary>
    /// Returns UiElement, not T, so the caller casts the result. T needs a parameterless
    /// constructor, which rules out LanguageButton, but it is not limited to UiElement, so an
    /// unsuitable type still compiles.
    /// </summary>
    public UiElement CreateElement<T>(SceneObject? root, ResourceType type) where T : new() =>
        throw new NotImplementedException();
}

/// <summary>
/// Compared by value. A default instance holds Low and a null key, even though the key is declared
/// non-null.
/// </summary>
public readonly record struct QualityLevelLocalization(GraphicsQualityLevel Quality, string LocalizationKey);

public sealed class UiSettings
{
    public string PrivacyPolicyURL = "", TermOfUseURL = "", MoreGamesAndroidURL = "", TwitterURL = "";
    public string FacebookURL = "", InstagramURL = "", GameLinkAndroid = "";
    public string IdFromGoogle = "", IdFromFacebook = "";
    public string IDPopupErrorHeader = "", IDPopupOopsHeader = "", IDUnknownErrorMessage = "";
    public string IDConnectionTimeOutMessage = "";
    public string IDAuthGuestModeDialogOk = "", IDAuthGuestModeDialogCancel = "", IDAuthGuestModeDialogMessage = "";
    public string IDRestrictJoinFriendRoomByLevel = "", IDRestrictJoinFriendRoomIsNowInThisRoom = "";
    public string IDRestrictJoinFriendRoomIsFull = "", IDRestrictJoinFriendPVPBucket = "";
    /// <summary>
    /// These lists start empty instead of null, so they can be looped over before being filled.
    /// Nothing in the list type prevents two entries with the same Type.
    /// </summary>
    public List<PopupConfig> Popups = [];
    public List<ItemConfig> Screens = [];
    public List<PanelConfig> Panels = [];
    public List<ResourceItem> Resources = [];
    public List<ShopItemDescription> Shop = [];
    public List<ShopVIPItemDescription> VIPShop = [];

    public string GetQualityLevelLocalizationKey(GraphicsQualityLevel qualityLevel) =>
        throw new NotImplementedException();
}

public enum MessageBackKey { Close, Ok, CloseButton, Ignore }

public sealed class MessageDataArgs
{
    /// <summary>
    /// Starts as Close, the zero value, so a message that leaves it unset has Close and not Ignore.
    /// </summary>
    public MessageBackKey backKey;
    public string? Header, Message, OkButtonText, closeButtonText;
    public Sprite? icon;
    public Action? onOkButtonClick, onCloseButtonClick;
    public bool hideCloseButton;
}

public sealed class DialogPopupDataArgs
{
    public string? Header, Message, OkButtonText, CancelButtonText;
    public Sprite? Icon;
    /// <summary>
    /// Cancel and close are separate actions here, so an opener that treats them alike has to set
    /// both. Each is null unless assigned.
    /// </summary>
    public Action? OnOkButtonClick, OnCancelButtonClick, OnCloseButtonClick;
    public bool HideCloseButton;
}

public class ButtonBase : UiElement
{
    /// <summary>
    /// Passes the wrapper that was clicked, so one handler can serve several buttons and tell them
    /// apart by sender.
    /// </summary>
    public delegate void OnButtonDelegate(ButtonBase sender);

    public event OnButtonDelegate? OnClick;

    public Button? Button;

    /// <summary>
    /// Adds to the inherited Init overloads and does not replace them; this is the one that takes
    /// an existing Button.
    /// </summary>
    public void Init(Button button, bool supportDownUp) => throw new NotImplementedException();

    public void Enable() => throw new NotImplementedException();

    public void Disable() => throw new NotImplementedException();
}

public class PriceButton : ButtonBase
{
    /// <summary>
    /// The inherited two-argument Init is still callable on this type but carries no price or
    /// label, so price buttons need this overload.
    /// </summary>
    public void Init(Button button, Label priceText, int price, bool supportDownUp) =>
        throw new NotImplementedException();

    public void UpdatePrice(int price) => throw new NotImplementedException();

    public void CheckGemsCurrency() => throw new NotImplementedException();
}

public class LanguageButton : ButtonBase
{
    public LanguageInfo? LanguageInfo;

    /// <summary>
    /// Takes a parent and a template, whereas the other buttons are given a ready Button through
    /// Init. Declaring it also removes the implicit parameterless constructor.
    /// </summary>
    public LanguageButton(LanguageInfo languageInfo, SceneObject parent, SceneObject template) =>
        throw new NotImplementedException();
}

public class ToggleBase : UiElement
{
    /// <summary>
    /// Passes only the new value and no sender, so toggles that must be told apart need a handler
    /// each.
    /// </summary>
    public delegate void OnValueChangedDelegate(bool value);

    public event OnValueChangedDelegate? OnValueChanged;

    public bool IsOn { get; set; }

    public void Init(Toggle toggle) => throw new NotImplementedException();
}

/// <summary>
/// Derives from Button and not from ButtonBase, so it can be passed wherever a Button is expected,
/// such as ButtonBase.Init or TabBar.AddTab.
/// </summary>
public class AdvancedButton : Button
{
    public enum AdvancedState { Locked, Normal, Active }

    /// <summary>
    /// The three events are created with the button, so listeners can be added without a null
    /// check.
    /// </summary>
    public InterfaceEvent OnLockedState { get; } = new();

    public InterfaceEvent OnNormalState { get; } = new();

    public InterfaceEvent OnActiveState { get; } = new();

    /// <summary>
    /// Starts as Locked, the zero value, so a button meant to be usable has to be given another
    /// state.
    /// </summary>
    public AdvancedState CurrentAdvancedState { get; set; }
}

public class TabBar : UiElement
{
    public delegate void OnClickTabDelegate(int id);

    public event OnClickTabDelegate? OnTabChanged;

    /// <summary>
    /// The caller chooses the key, and tabs are identified by int from then on, so keys should be
    /// unique within a bar. Virtual, so a subclass can add its own handling for each tab.
    /// </summary>
    public virtual void AddTab(int key, Button? button) => throw new NotImplementedException();

    public void SimulateClick(int id) => throw new NotImplementedException();
}

public class ColorTabBar : TabBar
{
}

/// <summary>
/// The removed item comes first and the added item second. Both are object, so swapping them
/// compiles without a warning.
/// </summary>
public sealed class SelectionChangedEventArgs(object? removedItem, object? addedItem)
{
    public object? AddedItem = addedItem;
    public object? RemovedItem = removedItem;
}

public class FlipView : UiElement
{
    public delegate void SelectionChangedEventHandler(object sender, SelectionChangedEventArgs e);

    public event SelectionChangedEventHandler? SelectionChanged;

    /// <summary>
    /// Starts at 0 even before a collection is given, so 0 does not prove that an item exists.
    /// </summary>
    public int SelectedIndex { get; set; }

    /// <summary>
    /// An array of a reference type such as string[] can be passed as it is. An int[] or enum array
    /// does not convert to object[], so its values must be boxed into a new array first.
    /// </summary>
    public void Init(FlipViewInformer informer, object[] collection) => throw new NotImplementedException();
}

public abstract class FlipViewInformer : UiInformer
{
    internal Button? BackButton, NextButton;
}

public sealed class FlipLocalizationKeyTextViewInformer : FlipViewInformer
{
    internal LocalizedGlyphorQuib? _text;
}

public sealed class TabButtonHelper : Behaviour
{
    internal Image? Icon;
    internal Label? TextButton;
    internal Color NormalColor = Color.White;
    internal Color DisabledColor = Color.White;
}

public sealed class ProgressBar : Behaviour
{
    internal Color Color = Color.White;
    internal Image? ForegroundImage;
    internal Label? ProgressText;

    public int MaxProgress => throw new NotImplementedException();

    public void Init(int currentProgress, int maxProgress) => throw new NotImplementedException();

    /// <summary>
    /// Takes no maximum; that is given through Init or ResetProgress, so use ResetProgress when the
    /// maximum changes too.
    /// </summary>
    public void UpdateProgress(int currentProgress) => throw new NotImplementedException();

    public void ResetProgress(int currentProgress, int maxProgress) => throw new NotImplementedException();

    /// <summary>
    /// ProgressBar is a Behaviour and not a UiElement, so Show and Hide here are its own methods
    /// and do not go through the OnShow and OnHide hooks.
    /// </summary>
    public void Show() => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();
}

public sealed class ProgressBarDots : Behaviour
{
    internal Color ColorEnable = Color.White;
    internal Color ColorDisable = new(1, 1, 1, 0.25f);
    internal Image? Dot;

    public void Init(int currentDots, int maximumDots) => throw new NotImplementedException();

    public void UpdateProgress(int currentDots) => throw new NotImplementedException();

    public void ResetProgress(int currentDots, int maximumDots, bool withAnimation) =>
        throw new NotImplementedException();
}

/// <summary>
/// Records compare by value and their properties cannot be reassigned after construction. Prefab
/// may be null, so check it before cloning.
/// </summary>
public record ItemConfig(ScreenType Type, SceneObject? Prefab, bool Cashed);

public record PopupConfig(PopupType Type, SceneObject? Prefab, bool Cashed);

public record PanelConfig(PanelType Type, SceneObject? Prefab, bool Cashed);

public record ResourceItem(ResourceType Type, SceneObject? Prefab, bool Cashed);
