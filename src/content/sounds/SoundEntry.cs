using Stage;

namespace Vardelin.Content.Sounds;

/// <summary>
/// One sound of the game: its name, what it is, whether it loops, and how to make it. It renders once, on first use,
/// and keeps the result; rendering is repeatable, so a second render gives the same samples. A piece of music is long,
/// so it is kept only as one shared 16-bit clip, and its full-precision render is let go once that clip is made; the
/// clip itself may be let go too, when another piece takes over, and is rendered again if it is asked for later.
/// </summary>
public sealed class SoundEntry
{
    private readonly Func<RenderedSound> _render;
    private readonly Lazy<RenderedSound> _rendered;
    private readonly Lock _sharedGate = new();
    private AudioClip? _shared;
    private volatile bool _releaseWhenMade;
    private volatile bool _making;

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

    /// <summary>
    /// The sound's samples: an effect's are rendered the first time they are asked for and kept; music is not kept
    /// at full precision, so each call renders it afresh.
    /// </summary>
    public SoundBuffer Buffer => Kept.Buffer;

    /// <summary>The frames where the sound's notes and segments start and end, rendered as <see cref="Buffer"/> is.</summary>
    public IReadOnlyList<int> Boundaries => Kept.Boundaries;

    /// <summary>
    /// The one clip every player of this sound shares and only reads: for music a 16-bit clip, rendered on first use;
    /// for an effect a clip of the kept samples. A caller that asks while another thread renders it waits for that
    /// render.
    /// </summary>
    public AudioClip SharedClip
    {
        get
        {
            lock (_sharedGate)
            {
                if (_shared is null)
                {
                    _making = true;
                    try
                    {
                        _shared = RenderShared();
                    }
                    finally
                    {
                        _making = false;
                    }
                }
                var clip = _shared;
                if (_releaseWhenMade)
                    (_shared, _releaseWhenMade) = (null, false);
                return clip;
            }
        }
    }

    /// <summary>Whether the shared clip is held now, or is being made.</summary>
    public bool HoldsClip => _making || Volatile.Read(ref _shared) is not null;

    /// <summary>Keeps the clip after all, when a release is still waiting for its render to end.</summary>
    public void KeepClip() => _releaseWhenMade = false;

    /// <summary>
    /// Lets the shared clip go, so its memory returns once nothing plays it; the next use renders it again. Those
    /// that play it now keep their own reference and play on. It does not wait: a clip still being rendered is let
    /// go as soon as it is made.
    /// </summary>
    public void ReleaseClip()
    {
        if (!_sharedGate.TryEnter())
        {
            _releaseWhenMade = true;
            return;
        }
        try
        {
            _shared = null;
        }
        finally
        {
            _sharedGate.Exit();
        }
    }

    private RenderedSound Kept => Kind == SoundKind.Music ? _render() : _rendered.Value;

    /// <summary>
    /// Makes an engine clip of the sound, named for it, that shares nothing with the kept copy, so a player may write
    /// to it. Music comes as 16-bit samples, copied from <see cref="SharedClip"/>.
    /// </summary>
    public AudioClip CreateClip()
    {
        return Kind == SoundKind.Music ? SharedClip.Copy() : FloatClip(_rendered.Value.Buffer);
    }

    /// <summary>Renders the sound afresh, without touching the kept copy.</summary>
    public RenderedSound Render() => _render();

    public override string ToString() => Name;

    private AudioClip RenderShared()
    {
        if (Kind != SoundKind.Music)
            return FloatClip(_rendered.Value.Buffer);
        var buffer = _render().Buffer;
        var clip = AudioClip.Create16(Name, buffer.FrameCount, buffer.Channels, buffer.Frequency);
        clip.SetData(buffer.Samples, 0);
        return clip;
    }

    private AudioClip FloatClip(SoundBuffer buffer)
    {
        var clip = AudioClip.Create(Name, buffer.FrameCount, buffer.Channels, buffer.Frequency);
        clip.SetData(buffer.Samples, 0);
        return clip;
    }
}
