using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The brain of a player unit: on the owner's client it turns the local input into moods and drivers, keeps an
/// automatic target candidate and holds battle mode, the lock-on the camera follows.
/// </summary>
public partial class PlayerBrain : UnitBrain
{
    /// <summary>Visibility threshold of a selected target outside battle mode.</summary>
    public const float k_MinEnemyDotCoeff = 0.2f;

    [Authored] internal float _targetClosestSeekRadius = 2;
    [Authored] internal float _targetSeekFrontRadius = 10;
    [Authored] internal float _touchTargetSeekDistance = 40;
    [Authored] internal float _distancePower = 0.5f;
    [Authored] internal float _enemyPlayerAdditionalCoef = 4;
    [Authored] internal int _targetRayCheckMask;

    private Unit? _selectedEnemyTarget;
    private bool _battleMode;
    private bool _changeTarget;
    private float _screenEdgeDotProduct;
    private Unit? _candidateTarget;

    /// <summary>Battle mode must end; the handler reads the reason and the target before they are cleared.</summary>
    public event Action? OnExitFromBattleMode;

    /// <summary>A touch picked another enemy during battle mode; carries the previous target.</summary>
    public event Action<Unit?>? OnChangeTargetInBattleMode;

    public PlayerInput? PlayerInput { get; set; }

    public Unit? EnemyTarget => _selectedEnemyTarget;

    public bool IsBattleMode => _battleMode;

    public bool IsChangeTarget => _changeTarget;

    public Unit? CandidateTarget => _candidateTarget;

    public ReasonsForExitingBattleMode ReasonsForExitingBattleMode { get; private set; }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!Unit.IsMine)
            return;
        ReasonsForExitingBattleMode = ReasonsForExitingBattleMode.None;
        MoodChanged += OnMoodChanged;
    }

    public void SetBattleMode(bool value, Unit? target)
    {
        _selectedEnemyTarget = target;
        _battleMode = value;
        _changeTarget = false;
        ReasonsForExitingBattleMode = ReasonsForExitingBattleMode.None;
    }

    public void SwitchTargetEnd(Unit? target) => _changeTarget = false;

    /// <summary>The ability buttons' command: false, doing nothing, in a safe area or when dead.</summary>
    public bool CommandUseAbility(IAbilityData abilityData)
    {
        if (!Unit.IsInAttackArea || !Unit.Healths.IsAlive)
            return false;
        if (abilityData.Driver is ITargetContactDriver targeted)
        {
            FindTargetForTargetedAbility(abilityData, targeted);
            return true;
        }
        var driver = Unit.InvokeNonTargetedAbility(abilityData);
        driver.Ended += OnSpecialDriverEnded;
        return true;
    }

    public override void FindTargetForTargetedAbility(IAbilityData abilityData,
        ITargetContactDriver targetContactDriver)
    {
        var target = EngineObject.IsAlive(_selectedEnemyTarget) ? _selectedEnemyTarget : GetTarget();
        if (!EngineObject.IsAlive(target) || !target!.IsInAttackArea)
            return;
        var contactRange = targetContactDriver.GetContactDistance(Unit, target);
        GoToContactMood(target,
            CreateAbilityContactDriverCallback(target, abilityData, targetContactDriver, OnSpecialDriverEnded),
            contactRange);
    }

    public Unit? GetTarget() => EngineObject.IsAlive(_selectedEnemyTarget) ? _selectedEnemyTarget : FindBestTarget();

    public override List<Unit> GetAllEnemyUnits()
    {
        var enemies = ReusedEnemies();
        var arena = ArenaController.Instance;
        if (!QuorelNetwork.IsConnected || arena == null)
            return enemies;
        enemies.AddRange(arena.Mobs);
        if (!arena.IsPvpMode)
            return enemies;
        var side = OwnSide();
        foreach (var player in arena.Players)
        {
            if (IsLivingPlayer(player) && SideOf(player) != side)
                enemies.Add(player);
        }
        return enemies;
    }

    public override List<Unit> GetAllFriendlyUnits()
    {
        var friends = new List<Unit>();
        if (ArenaController.Instance is not { } arena)
            return friends;
        var side = OwnSide();
        foreach (var player in arena.Players)
        {
            if (IsLivingPlayer(player) && SideOf(player) == side)
                friends.Add(player);
        }
        return friends;
    }

    // The sides are the room teams of the units' owners; a remote player's brain takes its own owner's side.
    private byte OwnSide() => SideOf(Unit);

    private static byte SideOf(Unit unit) => unit.QuorelView?.Owner?.GetTeam() ?? 0;

    private static bool IsLivingPlayer(Unit player) => EngineObject.IsAlive(player) && player.Healths.IsAlive;

    private void OnMoodChanged(ChangedEventArgument<UnitMood?> change)
    {
        if (!_battleMode || !_changeTarget || change.OldValue is not ContactMood old ||
            old.Target != _selectedEnemyTarget)
            return;
        _changeTarget = false;
        ReasonsForExitingBattleMode = ReasonsForExitingBattleMode.BreakingMood;
        OnExitFromBattleMode?.Invoke();
        _selectedEnemyTarget = null;
    }
}
