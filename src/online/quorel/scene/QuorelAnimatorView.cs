using Stage;

namespace Quorel;

/// <summary>
/// Carries an animator's parameters, in the order of its controller's list. The deciding client writes every
/// bool, each trigger set since the last write (one set through <see cref="SetTrigger"/> is kept until that write,
/// though a transition may have used it up in between), and each float and integer that changed since the last
/// write, null in place of one that did not; every <see cref="RefreshWrites"/>th write carries them all, for a
/// client that came late or lost a state on the way. Other clients set what they read, triggers included, and
/// keep a parameter that reads null.
/// </summary>
public sealed class QuorelAnimatorView : Behaviour, IQuorelObservable
{
    /// <summary>Every this many writes all the values go out: half a second at the game's relay rate.</summary>
    public const int RefreshWrites = 10;

    private readonly HashSet<string> _pendingTriggers = new(StringComparer.Ordinal);
    private Animator? _animator;

    /// <summary>The bits of each float and integer as last written, by parameter.</summary>
    private int[] _written = [];
    private int _writes;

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
            var full = _writes++ % RefreshWrites == 0 || _written.Length != parameters.Count;
            if (_written.Length != parameters.Count)
                _written = new int[parameters.Count];
            for (var i = 0; i < parameters.Count; i++)
                Write(stream, animator, parameters[i], ref _written[i], full);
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

    private void Write(QuorelStream stream, Animator animator, AnimatorParameter parameter, ref int written, bool full)
    {
        switch (parameter.Type)
        {
            case AnimatorParameterType.Float:
                var single = animator.GetFloat(parameter.Name);
                if (Changed(BitConverter.SingleToInt32Bits(single), ref written, full))
                    stream.SendNext(single);
                else
                    stream.SendNext((object?)null);
                break;
            case AnimatorParameterType.Int:
                var whole = animator.GetInteger(parameter.Name);
                if (Changed(whole, ref written, full))
                    stream.SendNext(whole);
                else
                    stream.SendNext((object?)null);
                break;
            case AnimatorParameterType.Bool:
                stream.SendNext(animator.GetBool(parameter.Name));
                break;
            default:
                stream.SendNext(_pendingTriggers.Contains(parameter.Name) || animator.IsTriggerSet(parameter.Name));
                break;
        }
    }

    private static bool Changed(int bits, ref int written, bool full)
    {
        var changed = full || bits != written;
        written = bits;
        return changed;
    }
}
