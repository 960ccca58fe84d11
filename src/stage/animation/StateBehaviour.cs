namespace Stage;

/// <summary>
/// Code that runs while an animator is in a state: each animator has its own instance per state. Enter runs when
/// the state begins (also as a cross-fade into it starts), update on every animator update in it, exit when it
/// has been left.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
    }
}
