using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// The clips of one species and the controller that plays them, made once and shared by every animal of it.
/// The gaits are made for the speeds they expose, so a foot that is down does not slide.
/// </summary>
public sealed partial class AnimalMotion
{
    private static readonly Dictionary<Species, AnimalMotion> Made = [];
    private readonly Dictionary<string, AnimationClip> _clips = [];
    private readonly ClipMaker _maker;
    private readonly PoseMaker _poses;
    private readonly float _tempo;

    private AnimalMotion(Species species)
    {
        Rig = new Rig(species);
        _poses = new PoseMaker(Rig);
        _maker = new ClipMaker(_poses);
        // Big animals move a little slower than small ones, as pendulums of their size would.
        _tempo = Math.Clamp(MathF.Sqrt(Rig.HipHeight / 0.45f), 0.8f, 1.6f);
        MakeGaits();
        MakeActions();
        MakeIdles();
        Controller = AnimalController.Build(this);
    }

    public Rig Rig { get; }

    public AnimatorController Controller { get; }

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    /// <summary>The speed in metres a second each gait is made for: walk, trot and run.</summary>
    public float WalkSpeed => GaitSpeeds[0];

    public float TrotSpeed => GaitSpeeds[1];

    public float RunSpeed => GaitSpeeds[2];

    public float[] GaitSpeeds { get; } = new float[3];

    /// <summary>The motions of a species, made on first use.</summary>
    public static AnimalMotion For(Species species)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(species, out var motion))
                Made[species] = motion = new AnimalMotion(species);
            return motion;
        }
    }

    /// <summary>Seconds from the start of an attack to the moment it lands.</summary>
    public float HitTime(int attack) => EventTime(AnimalStates.Attacks[attack], AnimalEvents.Hit);

    /// <summary>Seconds from the start of an ability to the moment it takes effect.</summary>
    public float CastTime(int ability) => EventTime(AnimalStates.Abilities[ability], AnimalEvents.Cast);

    private float EventTime(string clip, string name)
    {
        foreach (var e in _clips[clip].Events)
        {
            if (e.FunctionName == name)
                return e.Time;
        }
        throw new InvalidOperationException($"{clip} has no {name} event.");
    }

    private AnimationClip Add(AnimationClip clip)
    {
        _clips.Add(clip.Name, clip);
        return clip;
    }

    /// <summary>A one-off motion, its length in seconds for a middling animal.</summary>
    private AnimationClip Once(string name, float seconds, Action<Pose, float> shape, bool loop = false)
    {
        var length = seconds * _tempo;
        return Add(_maker.Make(name, length, loop, Math.Max(12, (int)(length * 30f)), shape));
    }
}
