using Stage;

namespace Quorel;

/// <summary>
/// Carries an animator's parameters, in the order of its controller's list. The deciding client writes every
/// float, integer and bool, and each trigger set since the last write: one set through <see cref="SetTrigger"/> is
/// kept until that write, though a transition may have used it up in between. Other clients set what they read,
/// triggers included.
/// </summary>
public sealed class QuorelAnimatorView : Behaviour, IQuorelObservable
{
    private readonly HashSet<string> _pendingTriggers = new(StringComparer.Ordinal);
    private Animator? _animator;

    /// <summary>The animator whose parameters travel; the first one on the object unless set.</summary>
    public Animator? Animator
    {
        get => EngineObject.IsAlive(_animator) ? _animator : _animator = GetComponent<Animator>();
        set => _animator = value;
    }

    /// <summary>Sets a trigger on the animator and keeps it for the next write to the others.</summary>
    public void SetTrigger(string name)
    {
        Animator?.SetTrigger(name);
        _pendingTriggers.Add(name);
    }

    public void OnQuorelSerializeView(QuorelStream stream, QuorelMessageInfo info)
    {
        if (Animator is not { Controller: { } controller } animator)
            return;
        var parameters = controller.Parameters;
        if (stream.IsWriting)
        {
            for (var i = 0; i < parameters.Count; i++)
                Write(stream, animator, parameters[i]);
            _pendingTriggers.Clear();
            return;
        }

        // A value of another type than the parameter's (a peer with another controller) leaves it as it is.
        for (var i = 0; i < parameters.Count; i++)
        {
            var name = parameters[i].Name;
            switch (parameters[i].Type)
            {
                case AnimatorParameterType.Float:
                    if (stream.ReceiveNext(out float single))
                        animator.SetFloat(name, single);
                    break;
                case AnimatorParameterType.Int:
                    if (stream.ReceiveNext(out int whole))
                        animator.SetInteger(name, whole);
                    break;
                case AnimatorParameterType.Bool:
                    if (stream.ReceiveNext(out bool flag))
                        animator.SetBool(name, flag);
                    break;
                default:
                    if (stream.ReceiveNext(out bool set) && set)
                        animator.SetTrigger(name);
                    break;
            }
        }
    }

    private void Write(QuorelStream stream, Animator animator, AnimatorParameter parameter)
    {
        switch (parameter.Type)
        {
            case AnimatorParameterType.Float:
                stream.SendNext(animator.GetFloat(parameter.Name));
                break;
            case AnimatorParameterType.Int:
                stream.SendNext(animator.GetInteger(parameter.Name));
                break;
            case AnimatorParameterType.Bool:
                stream.SendNext(animator.GetBool(parameter.Name));
                break;
            default:
                stream.SendNext(_pendingTriggers.Contains(parameter.Name) || animator.IsTriggerSet(parameter.Name));
                break;
        }
    }
}
