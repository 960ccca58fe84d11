using System.Collections.Generic;
using Stage;
using Vorn.Collections;
using Vorn.Velto;

namespace Vorn.Sound;

/// <summary>The front end the game calls: plain and positional sounds, and numbered music channels (flows).</summary>
public static class SoundUtil
{
    /// <summary>One music channel: its own persistent source and the last sound asked for on it.</summary>
    public sealed class FlowInfo
    {
        public FlowInfo(AudioSource audioSource) => AudioSource = audioSource;

        public AudioSource AudioSource { get; }

        public Sound? PrevMusic;
    }

    private static List<FlowInfo?>? _flowInfos = [];

    public static AudioInfo Play(Sound? sound, float time = 0) =>
        SoundPlayer.Instance.PlaySound(sound, null, time, false);

    /// <summary>Sets the player's overall volume, where it stays, then plays the sound at the point.</summary>
    public static AudioInfo PlayInstance(Sound? sound, Vector3? position = null, float time = 0,
        float? duration = null, float volume = 1)
    {
        var player = SoundPlayer.Instance;
        player.OverallSoundVolume = volume;
        return player.PlaySoundInstance(sound, position, time, duration);
    }

    public static AudioInfo PlayInstance(AudioClip? sound, float time, Vector3? position = null,
        float? duration = null)
    {
        var player = SoundPlayer.Instance;
        return player.PlaySoundInstance(sound, position ?? player.Transform.Position, duration);
    }

    /// <summary>
    /// Plays music on a channel. The sound already playing there goes on undisturbed; on a muted channel it is
    /// only remembered. No value in those cases.
    /// </summary>
    public static AudioInfo? PlayFlow(Sound? sound, int index, int volume, bool isLoop)
    {
        if (sound == null)
        {
            return null;
        }
        var channel = _getChannel(index);
        var source = channel.AudioSource;
        if (channel.PrevMusic == sound && source.IsPlaying)
        {
            return null;
        }
        channel.PrevMusic = sound;
        source.Loop = isLoop;
        if (source.Mute)
        {
            return null;
        }
        source.Stop();
        return sound.Play(source, volume, 0, false);
    }

    public static void StopFlow(int channel) => _getChannel(channel).AudioSource.Stop();

    public static void SetChannelMute(int channel, bool isMuted)
    {
        if (isMuted)
        {
            MuteFlow(channel);
        }
        else
        {
            UnmuteFlow(channel);
        }
    }

    public static void MuteFlow(int channel)
    {
        var source = _getChannel(channel).AudioSource;
        if (EngineObject.IsAlive(source))
        {
            source.Stop();
            source.Mute = true;
        }
    }

    /// <summary>Unmutes the channel and starts its remembered sound from the beginning when nothing plays.</summary>
    public static void UnmuteFlow(int channel)
    {
        var flow = _getChannel(channel);
        var source = flow.AudioSource;
        if (!EngineObject.IsAlive(source))
        {
            return;
        }
        source.Mute = false;
        if (!source.IsPlaying && flow.PrevMusic != null)
        {
            flow.PrevMusic.Play(source, 1, 0, false);
        }
    }

    public static void Activate() => _flowInfos ??= [];

    /// <summary>Forgets every channel; for tests.</summary>
    internal static void Reset() => _flowInfos = [];

    private static FlowInfo _getChannel(int index)
    {
        var flows = _flowInfos ??= [];
        if (index < flows.Count && flows[index] is { } existing && EngineObject.IsAlive(existing.AudioSource))
        {
            return existing;
        }
        var template = SoundPlayer.Instance.DefaultMusicAudioSourcePrefab;
        var source = template != null
            ? VeltoUtil.Clone(template)
            : new SceneObject("Music").AddComponent<AudioSource>();
        source.SceneObject.KeepAcrossLoads();
        var flow = new FlowInfo(source);
        ArrayExt.EnsureCapacity(flows, index + 1);
        flows[index] = flow;
        return flow;
    }
}
