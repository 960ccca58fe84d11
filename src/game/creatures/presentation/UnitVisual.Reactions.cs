using Vorn.Sound;

namespace Tovik.Vardelin;

// Effects and sounds of being hit, dying, attacking and stepping.
public partial class UnitVisual
{
    public void OnDamaged(Entity? hitter) => _onDamagedEffects.Emit(Transform.Position, null, hitter);

    public void OnDeath(Unit? hitter)
    {
        _onDeathEffects.Emit(Transform.Position, null, hitter);
        PlayAt(_deathSound, Transform.Position);
    }

    public void OnAttackStart(Unit? target)
    {
        if (_unit != null)
            PlayAt(_attackStartSound, _unit.Position);
    }

    /// <summary>This unit's basic attack hit: the hit sound, the hit effects, then the attack's own sound.</summary>
    public void OnAttackHit(Unit? target)
    {
        if (_unit == null)
            return;
        PlayHitSound(target);
        var adapter = _unit.AnimatorAdapter;
        var hitPosition = adapter != null ? adapter.GetAttackHitPosition() : _unit.Position;
        _onAttackHitEffects.Emit(hitPosition, null, _unit);
        PlayAt(_attackHitSound, _unit.Position);
    }

    private void PlayHitSound(Unit? target)
    {
        if (target != null && target.Visual is { OnHitSound: { } targetSound })
        {
            PlayAt(targetSound, target.Position);
            return;
        }
        if (_unit!.AnimatorAdapter is { } adapter && adapter.TryPlaySoundForAttackHit())
            return;
        if (target != null && SoundConfig.Instance is { } sounds)
            PlayAt(sounds.MobAttackHitSound, target.Position);
    }

    public void OnHit(Unit? attacker)
    {
        if (_unit != null)
            PlayAt(_onHitSound, _unit.Position);
    }

    /// <summary>Called from the model's step events; a unit standing still makes no sound.</summary>
    public void OnFootstep()
    {
        if (_unit != null && _unit.ForwardSpeed > 0f)
            PlayAt(_stepSound, _unit.Position);
    }

    internal static void PlayAt(Sound? sound, Stage.Vector3 position)
    {
        if (sound != null)
            SoundPlayer.Instance.PlaySoundInstance(sound, position);
    }
}
