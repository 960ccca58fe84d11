using Quorel;
using Vorn;

namespace Tovik.Vardelin;

// The health calls and who may send them: hits go to the master alone, results come from the master alone.
public partial class HealthController
{
    public const string DamageCall = "DamageRPC";
    public const string ActualizeHealthCall = "ActualizeHealthRPC";
    public const string ReviveCall = "ReviveRPC";
    public const string HealCall = "HealRPC";

    private static readonly string HealthLogPrefix = LogUtil.CreateLogPrefix("Health");

    private static readonly QuorelCalls<HealthController> s_calls = new QuorelCalls<HealthController>()
        .Add(DamageCall, static (health, args, _) => health.OnDamageCall(args))
        .Add(ActualizeHealthCall, static (health, args, info) => health.OnActualizeHealthCall(args, info))
        .Add(ReviveCall, static (health, _, info) => health.OnReviveCall(info))
        .Add(HealCall, static (health, args, info) => health.OnHealCall(args, info));

    public bool ReceiveCall(string method, object?[] args, QuorelMessageInfo info) =>
        s_calls.TryRun(this, method, args, info);

    private void OnDamageCall(object?[] args)
    {
        // Only the master applies hits, and only once it knows the unit's health (before that any hit would kill) and
        // while the unit lives.
        if (View == null || !View.Client.IsMasterClient || !_hasHealth || _isDead
            || (_resultsOnTheWay > 0 && _sentHealth <= 0f))
            return;
        if (!CallArgs.TryFloat(args, 0, out var damage) || !CallArgs.TryInt(args, 1, out var damagerViewId)
            || !CallArgs.TryBool(args, 2, out var isCritical) || !CallArgs.TryBool(args, 3, out var fromImpact))
        {
            LogUtil.DebugLogWarningPrefix(HealthLogPrefix, $"Dropped {DamageCall} on {Name}: bad arguments", this);
            return;
        }
        if (!float.IsFinite(damage) || !(damage > 0f))
            return;
        DamageRPC(damage, damagerViewId, isCritical, fromImpact);
    }

    private void OnHealCall(object?[] args, QuorelMessageInfo info)
    {
        // As with hits, only a master that knows the living unit's health applies a heal, and only the unit's own
        // deciding client heals it.
        if (View == null || !View.Client.IsMasterClient || !_hasHealth || _isDead
            || (_resultsOnTheWay > 0 && _sentHealth <= 0f) || !UnitCallGuard.IsFromDecider(Unit, info))
            return;
        if (!CallArgs.TryFloat(args, 0, out var amount))
        {
            LogUtil.DebugLogWarningPrefix(HealthLogPrefix, $"Dropped {HealCall} on {Name}: bad arguments", this);
            return;
        }
        if (float.IsFinite(amount) && amount > 0f)
            HealRPC(amount);
    }

    private void OnActualizeHealthCall(object?[] args, QuorelMessageInfo info)
    {
        if (!CallArgs.TryFloat(args, 0, out var health) || !CallArgs.TryInt(args, 1, out var damagerViewId)
            || !CallArgs.TryInt(args, 2, out var message) || !CallArgs.TryBool(args, 3, out var fromImpact)
            || !float.IsFinite(health) || message is < 0 or > (int)HealthMessage.DamageCritical)
        {
            LogUtil.DebugLogWarningPrefix(HealthLogPrefix, $"Dropped {ActualizeHealthCall} on {Name}: bad arguments",
                this);
            return;
        }
        // One of this client's own hit or heal results back from the server, taken or not: nothing else of its own
        // comes back, as its plain corrections go to the others only.
        if (info.Sender is { IsLocal: true } && message != (int)HealthMessage.Revive && _resultsOnTheWay > 0)
            _resultsOnTheWay--;
        // Damage results come from the master; a plain correction also from the unit's deciding client.
        var allowed = message == (int)HealthMessage.Actualize
            ? UnitCallGuard.IsFromDeciderOrMaster(Unit, info)
            : UnitCallGuard.IsFromMaster(Unit, info);
        if (!allowed || message == (int)HealthMessage.Revive)
            return;
        _hasHealth = true;
        ActualizeHealthRPC(health, damagerViewId, message, fromImpact);
    }

    private void OnReviveCall(QuorelMessageInfo info)
    {
        if (UnitCallGuard.IsFromDecider(Unit, info))
            ReviveRPC();
    }
}
