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
                stream.SendNext(Read(animator, parameters[i]));
            _pendingTriggers.Clear();
            return;
        }

        for (var i = 0; i < parameters.Count; i++)
        {
            var name = parameters[i].Name;
            switch (parameters[i].Type, stream.ReceiveNext())
            {
                case (AnimatorParameterType.Float, float value):
                    animator.SetFloat(name, value);
                    break;
                case (AnimatorParameterType.Int, int value):
                    animator.SetInteger(name, value);
                    break;
                case (AnimatorParameterType.Bool, bool value):
                    animator.SetBool(name, value);
                    break;
                case (AnimatorParameterType.Trigger, true):
                    animator.SetTrigger(name);
                    break;
            }
        }
    }

    private object Read(Animator animator, AnimatorParameter parameter) => parameter.Type switch
    {
        AnimatorParameterType.Float => animator.GetFloat(parameter.Name),
        AnimatorParameterType.Int => animator.GetInteger(parameter.Name),
        AnimatorParameterType.Bool => animator.GetBool(parameter.Name),
        _ => _pendingTriggers.Contains(parameter.Name) || animator.IsTriggerSet(parameter.Name),
    };
}
