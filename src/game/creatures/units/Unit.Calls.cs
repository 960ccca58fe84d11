using System;
using Quorel;
using Tovik;

namespace Tovik.Vardelin;

// The receivers of the unit's own remote calls.
public partial class Unit
{
    private void OnActualizeState(object?[] args, QuorelMessageInfo info)
    {
        // The decider's answer; or, while this client decides for a copy without its state, another's copy's.
        if (_askingOthers ? IsActualized : IsMine || !FromDecider(info))
            return;
        if (!CallArgs.TryBytes(args, 0, out var bytes))
        {
            Drop(ActualizeStateCall, "no payload");
            return;
        }
        UnitNetworkService.UnitStatePacket packet;
        try
        {
            packet = SerializationUtil.Deserialize<UnitNetworkService.UnitStatePacket>(bytes);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Drop(ActualizeStateCall, error.Message);
            return;
        }
        ApplyState(packet);
    }

    /// <summary>Applies the deciding client's state: profile, effects, health, then the special driver.</summary>
    private void ApplyState(UnitNetworkService.UnitStatePacket packet)
    {
        IsActualized = true;
        var handedOver = _askingOthers;
        _askingOthers = false;
        if (packet.PlayerInfo != null && NetworkService is PlayerNetworkService playerNetwork)
        {
            playerNetwork.PlayerInfo = packet.PlayerInfo;
            ApplyUnitData(PlayerUnitData.CreateFromInfo(packet.PlayerInfo));
        }
        // Effects first, so that the health they scale is the health that arrives, and none that is here already.
        if (packet.Effects != null)
            foreach (var effect in packet.Effects)
                if (effect != null && !HoldsEffect(effect.UniqueID))
                    AddEffectInternal(effect);
        Healths.ActualizeHealth(packet.CurrentHealth, packet.RegenerationElapsed, packet.DamageCooldown);
        if (handedOver)
        {
            // Handed over to this client, which decides from here on: its own mind, not another's driver.
            Brain?.Mood?.OnCreatedVisually();
            AnswerWaitingStateRequests();
            return;
        }
        if (packet.Driver != null && Healths.IsAlive)
            ApplyDriver(packet.Driver, false);
    }

    private void OnAbilityStarted(object?[] args, QuorelMessageInfo info)
    {
        if (!IsActualized || IsMine || !FromDecider(info) || !CallArgs.TryInt(args, 0, out var index))
            return;
        if (index < 0 || index >= Abilities.Count)
            return;
        var ability = Abilities[index];
        ability.StartCooldown();
        OnAbilityInvoke?.Invoke(this, ability);
    }

    private void OnSpecialDriverStartedCall(object?[] args, QuorelMessageInfo info)
    {
        // A dead copy keeps its dead driver whatever the owner was doing when it died.
        if (!IsActualized || IsMine || !FromDecider(info) || Healths.IsDead)
            return;
        if (!CallArgs.TryBytes(args, 0, out var bytes))
        {
            Drop(SpecialDriverStartedCall, "no payload");
            return;
        }
        UnitDriverSO driver;
        try
        {
            driver = SerializationUtil.Deserialize<UnitDriverSO>(bytes);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Drop(SpecialDriverStartedCall, error.Message);
            return;
        }
        ApplyDriver(driver, false);
    }

    private void OnSpecialDriverStoppedCall(QuorelMessageInfo info)
    {
        if (!IsActualized || IsMine || !FromDecider(info) || Healths.IsDead || Driver == null)
            return;
        SM!.StopAndClear();
    }

    private void OnTeleportCall(object?[] args, QuorelMessageInfo info)
    {
        if (!IsActualized || !IsMine || !FromDecider(info))
            return;
        var arena = ArenaController.PlayerArenaController;
        if (arena == null || ArenaController.Instance?.Player != this)
            return;
        if (!CallArgs.TryBytes(args, 0, out var bytes))
            return;
        PlayerTeleportPacket packet;
        try
        {
            packet = SerializationUtil.Deserialize<PlayerTeleportPacket>(bytes);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Drop(TeleportCall, error.Message);
            return;
        }
        arena.OnTeleported(packet.Position);
    }
}
