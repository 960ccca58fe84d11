using System;
using Quorel;

namespace Tovik.Vardelin;

// Heals decided on a client, such as a drain's: they take the road of a hit, through the master to all.
public partial class HealthController
{
    /// <summary>
    /// A heal decided on the unit's deciding client: shown at once and sent to the master, which adds it to its own
    /// copy and sends the result to every client, this one included, in the server's order with its hit results. A
    /// heal and a hit that cross each other so end on one health everywhere. Without a network view it heals here.
    /// </summary>
    public void Heal(float amount)
    {
        if (_isDead || !(amount > 0f))
            return;
        if (View is { IsGone: false } view)
        {
            Unit.Visual?.OnHealthsUpdated((int)MathF.Min(_currentHealth + amount, _maxHealth), false);
            view.RPC(HealCall, RpcTarget.MasterClient, amount);
        }
        else if (View == null)
        {
            Regenerate(amount);
        }
    }

    /// <summary>
    /// The master's handler of a heal: up to the maximum, counted from the last result it sent while any is still on
    /// its way, and sent as a plain correction to all in the server's order.
    /// </summary>
    public void HealRPC(float amount)
    {
        if (View is not { IsGone: false } view)
            return;
        var from = _resultsOnTheWay > 0 ? _sentHealth : _currentHealth;
        var health = MathF.Min(from + amount, _maxHealth);
        if (!(health > from))
            return;
        if (view.RPC(ActualizeHealthCall, RpcTarget.AllInServerOrder, health, -1, (int)HealthMessage.Actualize,
                false))
        {
            _sentHealth = health;
            _resultsOnTheWay++;
        }
    }
}
