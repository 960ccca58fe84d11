using System;
using System.Collections.Generic;
using Stage;

namespace Orvane.Lib.Animation;

/// <summary>Turns the events of the animator's state reactors into <see cref="OnReact"/>: tagged ones or untagged.</summary>
public class AnimatorStateReactorHandler : Behaviour
{
    [Authored]
    internal List<string> _stateReactorTags = [];

    private bool _subscribed;

    public event Action? OnReact;

    public IReadOnlyList<string> StateReactorTags => _stateReactorTags;

    public void React() => OnReact?.Invoke();

    // The reactors live as long as the animator, so one subscription serves every later enable.
    protected override void OnEnabled()
    {
        if (_subscribed || GetComponent<Animator>() is not { } animator)
            return;
        _subscribed = true;
        foreach (var reactor in animator.GetBehaviours<AnimatorStateReactorBehaviour>())
        {
            var tagged = !string.IsNullOrEmpty(reactor.Tag);
            if (tagged ? _stateReactorTags.Contains(reactor.Tag) : _stateReactorTags.Count == 0)
                reactor.InRange += OnReactorInRange;
        }
    }

    private void OnReactorInRange(AnimatorStateInfo state) => React();
}
