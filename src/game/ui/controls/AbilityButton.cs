/*
 * Shows the account's current ability for one group and turns clicks into use commands for the
 * player's brain. Init leads to OnInit, which reads the account and subscribes to its ability
 * events and to the player unit's cooldown event. Account events go through UpdateAbility, which
 * swaps the icon. A click only sends the command; the cooldown display starts when the unit
 * reports it. The sliding part works on its own: SetSettings supplies the anchors and time that
 * MoveToTarget and MoveToOriginal use.
 */
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// A battle ability slot: shows the icon of the ability in its group's slot, uses it on a click, and shows the
/// cooldown when the player's unit starts it. It slides between two anchors as the battle menus open and close.
/// </summary>
public sealed class AbilityButton : CooldownButton
{
    private const string LockName = "LockIcon";
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(AbilityButton));

    private float _time;
    private AbilityInfo? _abilityInfo;
    private AbilitiesGroup _abilitiesGroup;
    private Color _groupColor;
    private SceneObject? _currentIconAbility;
    private SceneObject? _lockIcon;
    private Transform? _targetAnchor;
    private Transform? _originalAnchor;
    private Unit? _unit;

    /// <summary>The ability shown, or none while the slot is empty.</summary>
    public AbilityInfo? Ability => _abilityInfo;

    /// <summary>The seconds the next cooldown lasts.</summary>
    public float CooldownSeconds => _timeInSeconds;

    public void Init(Button button, AbilitiesGroup group, Color groupColor)
    {
        // Group and colour are stored before Init because OnInit looks up the ability by group and
        // tints the icon with the colour.
        _abilitiesGroup = group;
        _groupColor = groupColor;
        Init(button, false);
    }

    protected override void OnInit(SceneObject resource)
    {
        // The base call attaches the click listener and finds the progress image that later
        // cooldowns fill.
        base.OnInit(resource);
        var account = GameContext.PlayerAccount;
        _abilityInfo = account.PlayerInfo.GetCurrentAbility(_abilitiesGroup);
        _lockIcon = RectTransform?.Find(LockName)?.SceneObject;
        if (_lockIcon is null)
            LogUtil.DebugLogErrorPrefix(LogPrefix, $"The child \"{LockName}\" is missing.", null);
        if (_abilityInfo is not null)
        {
            _lockIcon?.SetActive(false);
            ReadCooldown();
            SetNewIcon();
        }
        else
        {
            _lockIcon?.SetActive(true);
        }
        account.UnlockedAbility += OnUnlockedAbility;
        account.SelectedAbility += OnSelectedAbility;
        // The unit is kept in a field so that OnDispose unsubscribes from this same one. With no
        // arena or player the slot still works, but no cooldown is shown.
        _unit = ArenaController.Instance?.Player;
        if (_unit is not null)
            _unit.StartCooldownAbility += OnStartCooldownAbility;
    }

    private void OnUnlockedAbility(Account account, HandledEventArgument<List<AbilityInfo>, AbilityInfo> change) =>
        UpdateAbility();

    private void OnSelectedAbility(Account account, HandledEventArgument<AbilityInfo, List<AbilityInfo>> change) =>
        UpdateAbility();

    // An upgrade during the battle changes the cooldown, so it is read again for every start.
    private void ReadCooldown()
    {
        // Without level data the previous duration stays, which is 1 second if none was ever read.
        if (_abilityInfo?.GetLevelData() is { } level)
            _timeInSeconds = level.Cooldown;
    }

    public void SetNewIcon()
    {
        // A gap anywhere in this chain gives null, and the slot then goes without an icon.
        var template = _abilityInfo?.GetData()?.GetAbilityVisualData()?.IconPrefabUI?.LoadFromResources();
        if (template is null || Resource is null)
            return;
        _currentIconAbility = EngineObject.Clone(template, Resource.Transform);
        if (_currentIconAbility.GetComponentInChildren<Image>() is { } image)
            image.Color = _groupColor;
    }

    /// <summary>Follows the account: a new ability in the group's slot replaces the icon; the same one keeps it.</summary>
    public void UpdateAbility()
    {
        // An account with nothing in this group leaves the slot as it was.
        var current = GameContext.PlayerAccount.PlayerInfo.GetCurrentAbility(_abilitiesGroup);
        if (current is null)
            return;
        if (_abilityInfo is not null)
        {
            // Abilities are compared by name, so another object for the same ability keeps the
            // icon.
            if (_abilityInfo.Name == current.Name)
                return;
            if (_currentIconAbility is not null)
                EngineObject.Destroy(_currentIconAbility);
            _currentIconAbility = null;
        }
        _abilityInfo = current;
        if (current.GetLevelData() is null)
            return;
        _lockIcon?.SetActive(false);
        ReadCooldown();
        SetNewIcon();
    }

    private void OnStartCooldownAbility(Unit unit, ChangedEventArgument<Ability> change)
    {
        // The event covers the unit's abilities in general, so each slot picks out its own by
        // name.
        if (change.NewValue is not { } started || _abilityInfo is null || started.Data.Name != _abilityInfo.Name)
            return;
        // The duration must be read first, since StartCooldown uses it as the length of the fill.
        ReadCooldown();
        StartCooldown();
    }

    protected override void OnButtonClick()
    {
        // This override does not call the base version, so it repeats the cooldown check itself.
        // An empty slot raises no click either.
        if (LockButtonClick || _abilityInfo is null)
            return;
        RaiseClick();
        if (_abilityInfo.GetLevelData() is { } level)
            ArenaController.PlayerArenaController?.PlayerBrain.CommandUseAbility(level);
    }

    public void SetSettings(Transform originalAnchor, Transform targetAnchor, float time)
    {
        _originalAnchor = originalAnchor;
        _targetAnchor = targetAnchor;
        _time = time;
    }

    public void MoveToTarget() => MoveTo(_targetAnchor);

    public void MoveToOriginal() => MoveTo(_originalAnchor);

    /// <summary>
    /// Does nothing until SetSettings has supplied the anchor. The anchor's position is read once,
    /// at the call, and becomes the end of the slide.
    /// </summary>
    private void MoveTo(Transform? anchor)
    {
        if (anchor is null || RectTransform is null)
            return;
        RectTransform.TweenMove(anchor.Position, _time);
    }

    protected override void OnDispose()
    {
        var account = GameContext.PlayerAccount;
        account.UnlockedAbility -= OnUnlockedAbility;
        account.SelectedAbility -= OnSelectedAbility;
        if (_unit is not null)
            _unit.StartCooldownAbility -= OnStartCooldownAbility;
        _unit = null;
        // The slide and the fill are stopped before the base disposes the button, so no tween goes
        // on driving an object that is being destroyed.
        if (RectTransform is not null)
            Tweens.Kill(RectTransform);
        if (CooldownProgress is not null)
            Tweens.Kill(CooldownProgress);
        base.OnDispose();
    }
}
