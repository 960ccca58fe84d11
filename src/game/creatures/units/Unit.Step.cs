/*
 * Wires a unit's components, attaches its visual and runs its fixed step. SetUp must come first,
 * since CreateVisually and FixedStep use the Healths and Brain it finds. CreateVisually either
 * marks the unit actualized or sends for its state, and FixedStep then repeats that request while
 * the copy waits.
 */
using Quorel;
using Stage;

namespace Tovik.Vardelin;

// Creation, the visual and the order of work in each fixed step.
public partial class Unit
{
    protected override void SetUp()
    {
        base.SetUp();
        IsInAttackArea = true;
        Healths = GetComponent<HealthController>()!;
        Brain = GetComponent<UnitBrain>();
        Controller = GetComponentInChildren<CharacterController>(true);
        if (QuorelNetwork.IsMasterClient)
            SM = new DriverStateMachine(this);
        // Kept while asleep too, so that a copy hears of a new master whenever it happens.
        QuorelNetwork.AddCallbackTarget(this);
    }

    protected override void TearDown()
    {
        QuorelNetwork.RemoveCallbackTarget(this);
        base.TearDown();
    }

    public override void CreateVisually(CharacterVisualData visualData)
    {
        base.CreateVisually(visualData);
        var root = VisualRoot;
        AnimatorAdapter = root?.GetComponentInChildren<AnimatorAdapter>(true);
        Visual = root?.GetComponentInChildren<UnitVisual>(true);
        Visual?.Initialize(this);
        if (IsMine && !AskOthersForState())
        {
            Brain?.Mood?.OnCreatedVisually();
            // Set before the call below, which returns without answering while IsActualized is
            // false.
            IsActualized = true;
            AnswerWaitingStateRequests();
        }
        else if (QuorelNetwork.IsConnected)
        {
            RequestState();
        }
    }

    protected override void FixedStep()
    {
        var alive = Healths.IsAlive;
        var mine = IsMine;
        if (_askingOthers)
        {
            // Still until the others tell what became of it.
            RepeatStateRequest();
            return;
        }
        if (mine && alive)
            Brain?.Think();
        // Effects and the driver run on copies too; thinking, cooldowns and input movement only
        // where the unit is decided.
        UpdateEffects();
        if (IsControlledByDriver)
            Driver!.Update();
        if (!mine)
        {
            RepeatStateRequest();
            return;
        }
        // Health is read again, not taken from alive, so a death earlier in this step already
        // stops the cooldowns.
        if (Healths.IsAlive)
            for (var i = 0; i < Abilities.Count; i++)
                Abilities[i].UpdateCooldown();
        if (Driver is PlayerInputDriver)
            ApplyMovement();
    }
}
