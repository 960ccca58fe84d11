using Stage;

namespace Vorn.Sound;

/// <summary>The handle of a started sound: whether it still plays, and stopping it, with a fade if wished.</summary>
public struct AudioInfo
{
    public AudioClip? Clip;
    public AudioSource? Source;
    public bool IsLooping;

    public AudioInfo(AudioClip? clip, AudioSource? source, bool isLooping)
    {
        Clip = clip;
        Source = source;
        IsLooping = isLooping;
        Task = null;
    }

    /// <summary>The positional task it plays in; none for plain and music sounds.</summary>
    public AudioTask? Task { readonly get; set; }

    /// <summary>The source is alive, still holds the clip, and plays or its task runs.</summary>
    public readonly bool IsPlaying =>
        EngineObject.IsAlive(Source) && Source!.Clip == Clip &&
        (Source.IsPlaying || Task is { State: Qap.TaskState.Active });

    public static implicit operator bool(AudioInfo info) => info.IsPlaying;

    /// <summary>
    /// Stops at once, cancelling the task; or fades the source out over <paramref name="fade"/> seconds and then
    /// cancels the task. A fade ends with its task.
    /// </summary>
    public readonly void Stop(float fade)
    {
        if (!IsPlaying)
        {
            return;
        }
        var source = Source!;
        var task = Task;
        if (fade == 0)
        {
            source.Stop();
            task?.Stop(true);
            return;
        }
        var tween = Tweens.To(() => source.Volume, volume => source.Volume = volume, 0, fade).SetTarget(source);
        if (task != null)
        {
            tween.OnComplete(() => task.Stop(true));
            task.Fade = tween;
        }
    }

    /// <summary>Makes the transform the parent of the source's.</summary>
    public readonly void Parent(Transform transform) => Source?.Transform.SetParent(transform);
}
