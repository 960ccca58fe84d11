using Stage;

namespace Tovik.Vardelin;

/// <summary>A trigger volume inside which units cannot be attacked.</summary>
public class PvPSafeArea : Behaviour
{
    protected override void OnTriggerEntered(Collider other) => SetInAttackArea(other, false);

    protected override void OnTriggerExited(Collider other) => SetInAttackArea(other, true);

    private static void SetInAttackArea(Collider other, bool value)
    {
        // The collider may sit on the unit or inside its visual; a unit counts once its visual exists.
        if (other.GetComponentInParent<Unit>() is { Visual: not null } unit)
            unit.IsInAttackArea = value;
    }
}
