using Qap;
using Stage;
using Tovik.Vardelin;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Abilities;

/// <summary>
/// A mark flashed on the ground where an ability lands: it grows from a share of its area to the whole of it and
/// fades as it goes, sized and shaped (ring or sector, turned the way the caster faces) by the ability the effect
/// was emitted for.
/// </summary>
public sealed class AreaFlash : Behaviour
{
    [Authored]
    internal SpriteRenderer? _mark;

    /// <summary>Radius in metres when the ability names no area of its own.</summary>
    [Authored]
    internal float _radius = 1f;

    /// <summary>The share of the radius the mark starts at.</summary>
    [Authored]
    internal float _from = 0.2f;

    [Authored]
    internal float _duration = 0.5f;

    private VisualEffect? _effect;
    private Color _color;
    private float _size;
    private float _time = -1f;

    protected override void OnCreated()
    {
        _effect = GetComponent<VisualEffect>();
        if (_mark != null)
            _color = _mark.Color;
    }

    protected override void OnEnabled()
    {
        _time = -1f;
        if (_mark == null || _effect is not { State: TaskState.Active } effect)
            return;
        var area = AbilityArea.Of(effect.Argument);
        _size = 2f * (area.Radius > 0f ? area.Radius : _radius);
        _mark.Texture = GroundMarks.Sector(area.Angle);
        if (Facing(effect.Argument) is { } rotation)
            Transform.Rotation = rotation;
        _time = 0f;
        Show(0f);
    }

    protected override void OnFrame()
    {
        if (_time < 0f)
            return;
        _time += Time.DeltaTime;
        Show(Maths.Clamp01(_time / _duration));
    }

    private void Show(float t)
    {
        var eased = 1f - ((1f - t) * (1f - t));
        _mark!.Transform.LocalScale = Vector3.One * (_size * (_from + ((1f - _from) * eased)));
        _mark.Color = new Color(_color.R, _color.G, _color.B, _color.A * (1f - (t * t)));
    }

    // A sweep faces where its caster faces: the unit of a driver, or the entity an effect was applied to.
    private static Quaternion? Facing(object? argument) => argument switch
    {
        SpecialDriver { Unit: { } unit } when EngineObject.IsAlive(unit) => unit.Rotation,
        IEffect { Entity: { } entity } when EngineObject.IsAlive(entity) => entity.Rotation,
        _ => null,
    };
}
