/*
 * Advances the system's particles by one frame and gives birth to new ones. Step first carries
 * local particles along with their object, then ages and moves the live ones, and emits last, so a
 * newborn keeps its birth state until the next step. Emitting turns elapsed time into births from
 * the rate and the bursts, both through Emit, which calls Spawn up to the particle limit. They
 * share one array whose first _count entries are live, in world space.
 */
namespace Stage;

// Births, flight and deaths, one frame at a time.
public sealed partial class ParticleSystem
{
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _delay;
    /// <summary>
    /// The fraction of a birth still owed: a rate of 10 in steps of 0.025 s adds 0.25 a step, one
    /// birth every fourth step.
    /// </summary>
    private float _emitCredit;
    private int _burstsDone;
    private ParticleRandom _random = new(1);
    private Matrix4x4 _lastMatrix = Matrix4x4.Identity;

    /// <summary>The live particles, without a copy; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int ParticleCount => _count;

    internal void Step(float dt)
    {
        if (dt <= 0f)
            return;
        if (SimulationSpace == ParticleSimulationSpace.Local)
            FollowObject();
        Age(dt);
        if (_playing)
            Emitting(dt);
    }

    private void Emitting(float dt)
    {
        if (_delay > 0f)
        {
            _delay -= dt;
            if (_delay > 1e-6f)
                return;
            // Time left over once the delay runs out counts as emission: a delay of 0.04 in a step
            // of 0.1 leaves 0.06.
            dt = MathF.Max(0f, -_delay);
            _delay = 0f;
        }
        var before = _time;
        _time += dt;
        if (EmissionEnabled)
        {
            var emitUntil = Looping ? _time : MathF.Min(_time, Duration);
            _emitCredit += RateOverTime * MathF.Max(0f, emitUntil - before);
            // A hair of slack keeps float steps such as 10 x 0.1 s from losing a birth.
            var births = (int)(_emitCredit + 1e-4f);
            // May dip just below zero after the slack, which later steps pay back. Births refused
            // at the particle limit are spent too, not saved up.
            _emitCredit -= births;
            Emit(births);
            Burst(before, emitUntil);
        }
        // With Duration 5, a step from 4.9 to 5.1 has covered the old cycle's tail above; here it
        // wraps to 0.1 and fires the new cycle's bursts from 0 to 0.1.
        if (Looping && Duration > 0f && _time >= Duration)
        {
            _time -= Duration;
            _burstsDone = 0;
            if (EmissionEnabled)
                Burst(0f, _time);
        }
        else if (!Looping && _time >= Duration && _count == 0)
            _playing = false;
    }

    /// <summary>
    /// Both ends of the span count, so a burst exactly on a step boundary matches twice;
    /// _burstsDone stops the second firing. The index runs on across repeats: with Cycles 3 and 2,
    /// the second burst's firings are 3 and 4.
    /// </summary>
    private void Burst(float from, float to)
    {
        var bursts = Bursts;
        var index = 0;
        for (var b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            for (var cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++, index++)
            {
                var at = burst.Time + (cycle * burst.Interval);
                if (index >= _burstsDone && at >= from && at <= to && at <= Duration)
                {
                    Emit(burst.Count);
                    _burstsDone = index + 1;
                }
            }
        }
    }

    private void Age(float dt)
    {
        var gravity = Physics.Gravity * (GravityModifier * dt);
        // Clamped so that strong drag stops a particle instead of reversing it: Drag 20 at 0.1 s
        // gives -1, taken as 0.
        var keep = Maths.Clamp01(1f - (Drag * dt));
        // Runs backwards because a dead particle's slot takes the last live one, which this pass
        // has already handled; forwards, that one would miss a frame.
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Remaining -= dt;
            if (p.Remaining <= 0f)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var age = p.Age;
            // Worked from the start size, so the curve's factors do not compound from frame to
            // frame.
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(age) ?? 1f);
            p.Color = ColorOverLifetime is { } tint ? p.StartColor * tint.Evaluate(age) : p.StartColor;
        }
        if (!_playing && _count == 0)
            _emitCredit = 0f;
    }

    // Particles of a local system ride along with its object: the object's move since the last frame moves them.
    // Births outside the frame catch up first, so a newborn is not moved by a move made before its birth.
    private void FollowObject()
    {
        var matrix = Transform.LocalToWorldMatrix;
        if (matrix.Equals(_lastMatrix))
            return;
        var delta = matrix * _lastMatrix.Inverse;
        _lastMatrix = matrix;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Position = delta.MultiplyPoint3x4(p.Position);
            p.Velocity = delta.MultiplyVector(p.Velocity);
        }
    }

    private void Spawn()
    {
        // Doubles from 16 up to the limit. Emit has checked that _count is below the limit, so one
        // more fits afterwards.
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(16, _particles.Length * 2)));
        var (position, direction) = ShapePoint();
        // The order of draws matters: with a fixed Seed, adding or moving one changes what later
        // particles get.
        var lifetime = MathF.Max(1e-3f, StartLifetime.Pick(_random.Next()));
        var size = StartSize.Pick(_random.Next());
        var color = StartColorMax is { } other ? Color.LerpUnclamped(StartColor, other, _random.Next()) : StartColor;
        _particles[_count++] = new Particle
        {
            Position = Transform.TransformPoint(position),
            Velocity = Transform.TransformDirection(direction) * StartSpeed.Pick(_random.Next()),
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            StartSize = size,
            Color = color,
            StartColor = color,
            Rotation = StartRotation.Pick(_random.Next()),
            AngularVelocity = AngularVelocity.Pick(_random.Next()),
            Remaining = lifetime,
            Lifetime = lifetime,
        };
    }

    /// <summary>A birthplace in the system's own axes and the direction of flight from it.</summary>
    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                {
                    var point = _random.InsideSphere();
                    if (Shape == ParticleShape.Hemisphere)
                        point.Y = MathF.Abs(point.Y);
                    var direction = point.SqrMagnitude > 1e-8f ? point.Normalized : Vector3.Up;
                    return (point * ShapeRadius, direction);
                }
            case ParticleShape.Cone:
                {
                    // The square root spreads births evenly over the disc: a draw of 0.25 lands at
                    // half the radius, which encloses a quarter of the area.
                    var (x, z) = OnDisc(MathF.Sqrt(_random.Next()));
                    // The centre flies straight up and the rim at the full angle. The clamp stays
                    // short of 90 degrees, where the tangent has no bound.
                    var spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * Maths.Deg2Rad);
                    var direction = new Vector3(x * spread, 1f, z * spread).Normalized;
                    return (new Vector3(x, 0f, z) * ShapeRadius, direction);
                }
            case ParticleShape.Box:
                {
                    var box = ShapeBox;
                    return (new Vector3((_random.Next() - 0.5f) * box.X, (_random.Next() - 0.5f) * box.Y,
                        (_random.Next() - 0.5f) * box.Z), Vector3.Up);
                }
            case ParticleShape.Circle:
                {
                    var (x, z) = OnDisc(1f);
                    return (new Vector3(x, 0f, z) * ShapeRadius, new Vector3(x, 0f, z));
                }
            default:
                return (Vector3.Zero, Vector3.Up);
        }
    }

    private (float X, float Z) OnDisc(float radius)
    {
        var angle = _random.Next() * 2f * MathF.PI;
        return (MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
