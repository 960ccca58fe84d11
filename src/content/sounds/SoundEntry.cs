using Stage;

namespace Vardelin.Content.Sounds;

/// <summary>
/// One sound of the game: its name, what it is, whether it loops, and how to make it. It renders once, on first use,
/// and keeps the result; rendering is repeatable, so a second render gives the same samples.
/// </summary>
public sealed class SoundEntry
{
    private readonly Func<RenderedSound> _render;
    private readonly Lazy<RenderedSound> _rendered;

    internal SoundEntry(string name, SoundKind kind, bool loops, Func<RenderedSound> render)
    {
        Name = name;
        Kind = kind;
        Loops = loops;
        _render = render;
        _rendered = new Lazy<RenderedSound>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public SoundKind Kind { get; }

    public bool Loops { get; }

    /// <summary>The sound's samples, rendered the first time they are asked for.</summary>
    public SoundBuffer Buffer => _rendered.Value.Buffer;

    /// <summary>The frames where the sound's notes and segments start and end.</summary>
    public IReadOnlyList<int> Boundaries => _rendered.Value.Boundaries;

    /// <summary>
    /// Makes an engine clip of the sound, named for it. The first call renders the samples; every clip made after
    /// shares nothing with the kept copy, so a player may write to it.
    /// </summary>
    public AudioClip CreateClip()
    {
        var buffer = Buffer;
        var clip = AudioClip.Create(Name, buffer.FrameCount, buffer.Channels, buffer.Frequency);
        clip.SetData(buffer.Samples, 0);
        return clip;
    }

    /// <summary>Renders the sound afresh, without touching the kept copy.</summary>
    public RenderedSound Render() => _render();

    public override string ToString() => Name;
}
