using System.Globalization;

namespace Stage;

/// <summary>
/// Groups of sources with volumes in decibels, and named parameters exposed to code that set those volumes
/// (for example "fxVolume" and "musicVolume"). It has a "Master" group from the start.
/// </summary>
public sealed class AudioMixer : Asset
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float SilentDecibels = -80f;

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, (AudioMixerGroup Group, float Default)> _exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group under another one (the master group by default).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>Exposes a group's volume as a named parameter; the group starts at the default.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group, float defaultDecibels = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _exposed[parameter] = (group, defaultDecibels);
        group.VolumeDecibels = defaultDecibels;
    }

    /// <summary>Sets an exposed parameter in decibels; false, changing nothing, when there is no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        if (name is null || !_exposed.TryGetValue(name, out var entry) || float.IsNaN(value))
            return false;
        entry.Group.VolumeDecibels = value;
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        if (name is not null && _exposed.TryGetValue(name, out var entry))
        {
            value = entry.Group.VolumeDecibels;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>Returns an exposed parameter to its default.</summary>
    public bool ClearFloat(string name)
    {
        if (name is null || !_exposed.TryGetValue(name, out var entry))
            return false;
        entry.Group.VolumeDecibels = entry.Default;
        return true;
    }

    /// <summary>The groups whose path ends with the given text ("Fx" finds "Master/Fx").</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        [.. _groups.Where(g => g.Path.EndsWith(subPath ?? "", StringComparison.Ordinal))];

    /// <summary>Decibels as an amplitude factor: 0 dB is 1, -6 dB about a half, -80 dB and below nothing.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Name} ({_groups.Count} groups)");
}
