using Stage;

namespace Quorel;

/// <summary>
/// Carries an animator's parameters. The deciding client writes every float, integer and bool, and each trigger
/// set through <see cref="SetTrigger"/> since the last write: a trigger is kept until that write, though the animator
/// may have used it up in between. Other clients set what they read, triggers included.
/// </summary>
public sealed class QuorelAnimatorView : Behaviour, IQuorelObservable
{
    private readonly HashSet<string> _pendingTriggers = new(StringComparer.Ordinal);
    private IAnimatorParameters? _animator;

    /// <summary>The animator whose parameters travel; the first one on the object unless set.</summary>
    public IAnimatorParameters? Animator
    {
        get => _animator ??= GetComponent<IAnimatorParameters>();
        set => _animator = value;
    }

    /// <summary>Triggers set here and not yet written.</summary>
    public IReadOnlyCollection<string> PendingTriggers => _pendingTriggers;

    /// <summary>Sets a trigger on the animator and keeps it for the next write to the others.</summary>
    public void SetTrigger(string name)
    {
        Animator?.SetTrigger(name);
        _pendingTriggers.Add(name);
    }

    public void OnQuorelSerializeView(QuorelStream stream, QuorelMessageInfo info)
    {
        if (Animator is not { } animator)
            return;
        var parameters = animator.Parameters;
        if (stream.IsWriting)
        {
            for (var i = 0; i < parameters.Count; i++)
                stream.SendNext(Read(animator, parameters[i]));
            _pendingTriggers.Clear();
            return;
        }

        for (var i = 0; i < parameters.Count; i++)
        {
            var (name, kind) = parameters[i];
            switch (kind, stream.ReceiveNext())
            {
                case (AnimatorParameterKind.Float, float value):
                    animator.SetFloat(name, value);
                    break;
                case (AnimatorParameterKind.Integer, int value):
                    animator.SetInteger(name, value);
                    break;
                case (AnimatorParameterKind.Bool, bool value):
                    animator.SetBool(name, value);
                    break;
                case (AnimatorParameterKind.Trigger, true):
                    animator.SetTrigger(name);
                    break;
            }
        }
    }

    private object Read(IAnimatorParameters animator, AnimatorParameter parameter) => parameter.Kind switch
    {
        AnimatorParameterKind.Float => animator.GetFloat(parameter.Name),
        AnimatorParameterKind.Integer => animator.GetInteger(parameter.Name),
        AnimatorParameterKind.Bool => animator.GetBool(parameter.Name),
        _ => _pendingTriggers.Contains(parameter.Name),
    };
}
