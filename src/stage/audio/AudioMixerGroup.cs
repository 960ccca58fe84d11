namespace Stage;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed to it, and the groups under it, are scaled by its volume
/// in decibels and by every group above it.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own volume in decibels; 0 leaves the sound as it is, -80 and below silences it.</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>The path from the master group down, such as "Master/Fx".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The factor that this group and those above it apply to a sound's amplitude.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
                gain *= AudioMixer.DecibelsToGain(group.VolumeDecibels);
            return gain;
        }
    }

    public override string ToString() => Path;
}
