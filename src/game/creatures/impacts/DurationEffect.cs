/*
 * Times an effect where its entity is decided. OnBegin starts the timer, Update watches it, and
 * OnTimeElapsed asks the entity to remove the effect. Subclasses can override that last step to do
 * something else when time runs out.
 */
using Stage;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>An effect that its deciding client ends after a duration; a negative duration never ends.</summary>
public class DurationEffect : Effect, IDurationEffect
{
    [Authored]
    public float Duration = -1f;

    protected FloatElapsed _durationElapsed;

    float IDurationEffect.Duration => Duration;

    public override int TypeID => 8;

    public override void OnBegin()
    {
        if (IsMine)
            _durationElapsed = new FloatElapsed(Duration);
    }

    public override void Update()
    {
        // The sign test comes first, so the default of -1 never reaches the elapsed check.
        if (IsMine && _durationElapsed.Target >= 0f && _durationElapsed.CheckElaspedNonResettingFixed())
            OnTimeElapsed();
    }

    /// <summary>Restarts the running time, on any client.</summary>
    public virtual void ResetDuration() => _durationElapsed = new FloatElapsed(Duration);

    public virtual void OnTimeElapsed() => Entity?.RemoveEffect(this);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(Duration);
        // The running timer travels beside the full duration, so a reader takes over the time
        // already under way.
        writer.WriteFloatElapsed(_durationElapsed);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Duration = reader.ReadFloat();
        _durationElapsed = reader.ReadFloatElapsed();
    }
}
