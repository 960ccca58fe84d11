using Qap;
using Stage;

namespace Vorn.Sound;

/// <summary>
/// A pooled positional sound: its own audio source, kept across reuses, played while the task runs. It ends when
/// its duration has passed or, without one, when the source no longer plays.
/// </summary>
public sealed class AudioTask : ContainerTask
{
    private AudioSource? _source;
    private float _elapsedTime;

    public float? Duration;

    public AudioSource? AudioSource => _source;

    /// <summary>The fade under way; it goes with the task's run.</summary>
    internal Tween? Fade;

    /// <summary>Makes the source's object the held one, switched off until the task starts.</summary>
    public void SetSource(AudioSource source)
    {
        _source = source;
        GameObject = source.SceneObject;
        GameObject.SetActive(false);
    }

    public override void Update()
    {
        if (Duration is { } duration)
        {
            _elapsedTime += Time.DeltaTime;
            if (_elapsedTime >= duration)
            {
                Stop(false);
            }
        }
        else if (!IsAlive(_source) || !_source!.IsPlaying)
        {
            Stop(false);
        }
    }

    protected override void OnDisposed()
    {
        // A fade left running would silence, and then cancel, the task's next user.
        Fade?.Kill();
        Fade = null;
        if (IsAlive(_source))
        {
            _source!.Volume = 1;
        }
        Duration = null;
        _elapsedTime = 0;
        base.OnDisposed();
    }

    private static bool IsAlive(EngineObject? target) => EngineObject.IsAlive(target);
}
