using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// What the deciding client sends of a unit besides health and effects: ability use, asset drivers, teleports and
// the unit's whole state for a client that creates a copy of it.
public partial class Unit : IQuorelCallbacks
{
    public const string GetCurrentStateCall = "GetCurrentStateRPC";
    public const string ActualizeStateCall = "ActualizeStateRPC";
    public const string AbilityStartedCall = "AbilityStartedRPC";
    public const string SpecialDriverStartedCall = "SpecialDriverStartedRPC";
    public const string SpecialDriverStoppedCall = "SpecialDriverStoppedRPC";
    public const string TeleportCall = "TeleportToPosition";

    private static readonly QuorelCalls<Unit> s_unitCalls = new QuorelCalls<Unit>()
        .Add(GetCurrentStateCall, static (unit, args, info) => unit.OnStateRequested(args, info))
        .Add(ActualizeStateCall, static (unit, args, info) => unit.OnActualizeState(args, info))
        .Add(AbilityStartedCall, static (unit, args, info) => unit.OnAbilityStarted(args, info))
        .Add(SpecialDriverStartedCall, static (unit, args, info) => unit.OnSpecialDriverStartedCall(args, info))
        .Add(SpecialDriverStoppedCall, static (unit, _, info) => unit.OnSpecialDriverStoppedCall(info))
        .Add(TeleportCall, static (unit, args, info) => unit.OnTeleportCall(args, info));

    // A copy still without its state asks again this often, this many times: a request can be lost to a decider
    // that was leaving the room or losing its link, and nothing else would ever fill the copy.
    private const float StateRequestInterval = 2f;
    private const int StateRequestRepeats = 5;

    // Players whose state request came before this client had set the unit up; answered once it has.
    private List<int>? _waitingStateRequests;

    private float _sinceStateRequest;
    private int _stateRequestsLeft = StateRequestRepeats;

    // This client decides for a copy made from the room's record, whose state the other clients hold: it asks them
    // and keeps the copy still until one answers, or starts it afresh once none has.
    private bool _askingOthers;

    public override bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info) =>
        s_unitCalls.TryRun(this, method, args, info) || base.ReceiveCall(method, args, info);

    public override IEnumerable<string> CallNames => [.. s_unitCalls.Names, .. base.CallNames];

    /// <summary>An asset driver became active: the deciding client sends it to the others.</summary>
    public void OnSpecialDriverStarted(UnitDriverSO specialDriver)
    {
        if (IsMine)
            QuorelView?.RPC(SpecialDriverStartedCall, RpcTarget.Others, SerializationUtil.Serialize(specialDriver));
    }

    public void OnSpecialDriverStopped(UnitDriverSO abilityDriver)
    {
        if (IsMine)
            QuorelView?.RPC(SpecialDriverStoppedCall, RpcTarget.Others);
    }

    /// <summary>Moves the local player's unit, through every client, to the position.</summary>
    public void Teleport(Vector3 pos)
    {
        if (!IsMine)
            return;
        var bytes = SerializationUtil.Serialize(new PlayerTeleportPacket { Position = pos });
        QuorelView?.RPC(TeleportCall, RpcTarget.All, bytes);
    }

    /// <summary>Asks the client that decides for the unit for its state.</summary>
    private void RequestState()
    {
        var view = QuorelView;
        var local = QuorelNetwork.LocalPlayer;
        if (view == null || local == null)
            return;
        // A room object is decided by the master; anything owned, by its owner.
        var decider = Type == UnitType.Mob || view.OwnerId == 0 ? view.Client.MasterClient : view.Owner;
        if (_askingOthers)
            view.RPC(GetCurrentStateCall, RpcTarget.Others, local.Id);
        else if (decider != null && !decider.IsLocal)
            view.RPC(GetCurrentStateCall, decider, local.Id);
        _sinceStateRequest = 0f;
    }

    /// <summary>A copy that is still waiting for its state asks again, a few times at most.</summary>
    private void RepeatStateRequest()
    {
        if (IsActualized || VisualRoot == null || !QuorelNetwork.IsConnected)
            return;
        if (_stateRequestsLeft == 0)
        {
            if (_askingOthers && IsMine)
                StartAfresh();
            return;
        }
        _sinceStateRequest += Time.FixedDeltaTime;
        if (_sinceStateRequest < StateRequestInterval)
            return;
        _stateRequestsLeft--;
        RequestState();
    }

    /// <summary>
    /// Whether this client, deciding for a copy made from the room's record, asks the others for its state: they
    /// hold it while another room player is there. A mob that lived on elsewhere would otherwise start here whole,
    /// a dead body alive again.
    /// </summary>
    private bool AskOthersForState()
    {
        if (QuorelView is not { FromRoom: true } || QuorelNetwork.CurrentRoom is not { PlayerCount: > 1 })
            return false;
        _askingOthers = true;
        _stateRequestsLeft = StateRequestRepeats;
        RequestState();
        return true;
    }

    /// <summary>The state of a copy this client decides for is nowhere to be had: it starts as one made here does.</summary>
    private void StartAfresh()
    {
        _askingOthers = false;
        if (Healths.HasStarted)
            Healths.ActualizeHealth(MaxHealth.Value, 0f, 0f);
        IsActualized = true;
        Brain?.Mood?.OnCreatedVisually();
        AnswerWaitingStateRequests();
    }

    void IQuorelCallbacks.OnMasterClientSwitched(QuorelPlayer newMaster)
    {
        if (IsActualized || !IsAlive() || VisualRoot == null)
            return;
        // A copy still waiting for the state of a mob asks the new master, who now decides for it.
        if (!IsMine)
        {
            _askingOthers = false;
            _stateRequestsLeft = StateRequestRepeats;
            RequestState();
            return;
        }
        // The master handed over or left before it answered, and this client decides for the mob now. The other
        // players' copies hold its state, if any is left in the room; else it starts afresh as a mob made here does:
        // whole, and with a mind of its own. Left waiting, it would stay at no health, never hit and never hitting,
        // for the rest of the battle.
        if (Type == UnitType.Mob && Healths.HasStarted && !AskOthersForState())
            StartAfresh();
    }

    private void OnStateRequested(object?[] args, QuorelMessageInfo info)
    {
        // The answer goes to the player who asked, whatever id the call names.
        if (!CallArgs.TryInt(args, 0, out _) || info.Sender is not { } requester)
            return;
        // A copy that holds its state hands it to the client that decides for the unit now and has none.
        if (!IsMine)
        {
            if (IsActualized && Healths.HasStarted && FromDecider(info))
                AnswerState(requester);
            return;
        }
        if (!IsActualized || !Healths.HasStarted)
        {
            _waitingStateRequests ??= [];
            if (!_waitingStateRequests.Contains(requester.Id))
                _waitingStateRequests.Add(requester.Id);
            return;
        }
        AnswerState(requester);
    }

    private void AnswerState(QuorelPlayer requester)
    {
        if (NetworkService != null && QuorelView is { IsGone: false })
            NetworkService.SendUnitState(requester);
    }

    /// <summary>Answers the state requests that came before the unit was set up here.</summary>
    internal void AnswerWaitingStateRequests()
    {
        if (_waitingStateRequests == null || !IsActualized || !Healths.HasStarted)
            return;
        var room = QuorelNetwork.CurrentRoom;
        foreach (var id in _waitingStateRequests)
            if (room?.GetPlayer(id) is { } player)
                AnswerState(player);
        _waitingStateRequests = null;
    }

    private bool FromDecider(QuorelMessageInfo info) => UnitCallGuard.IsFromDecider(this, info);
}
