using System.Diagnostics;
using System.Globalization;
using Stage;

namespace Bench;

/// <summary>
/// A frame of the engine with 2,000 live objects that each take frame and fixed-step hooks, move and turn their
/// transforms, and run a looping tween: what it costs in time and in allocation.
/// </summary>
internal sealed class EngineMeasurement : IMeasurement
{
    private const int ObjectCount = 2000;
    private const double FrameSeconds = 1.0 / 60;
    private static readonly TimeSpan WarmUpFor = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MeasureFor = TimeSpan.FromSeconds(5);

    public string Name => "engine";

    public string Summary => "one frame with 2,000 moving objects, their hooks and tweens";

    public void Run(string[] arguments)
    {
        var clock = new ManualClock();
        Engine.Start(clock);
        for (var i = 0; i < ObjectCount; i++)
        {
            var mover = new SceneObject("Mover " + i.ToString(CultureInfo.InvariantCulture)).AddComponent<Mover>();
            mover.Transform.Position = new Vector3(i % 50, 0, i / 50);
            mover.Velocity = new Vector3(1, 0, 0.5f);
            var transform = mover.Transform;
            Tweens.To(() => transform.LocalScale, scale => transform.LocalScale = scale, new Vector3(1.2f, 0.8f, 1.2f),
                0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetTarget(mover);
        }

        // The warm-up goes through the same loop, so that it is compiled in full before it is measured.
        Measure(clock, WarmUpFor);
        var (frames, allocated, elapsed) = Measure(clock, MeasureFor);

        Figure.Print("objects", ObjectCount);
        Figure.Print("frames", frames);
        Figure.Print("allocated_bytes_per_frame", (double)allocated / frames);
        Figure.Print("ms_per_frame", elapsed.TotalMilliseconds / frames);
        Figure.Print("clone_tree_us", CloneMicroseconds());
    }

    // How long copying an 11-object template with authored arrays and lists takes, destruction included.
    private static double CloneMicroseconds()
    {
        var template = Assets.MakeTemplate(() =>
        {
            var root = new SceneObject("Template");
            for (var i = 0; i < 10; i++)
            {
                var child = new SceneObject("Part " + i.ToString(CultureInfo.InvariantCulture));
                child.Transform.SetParent(root.Transform);
                var part = child.AddComponent<Part>();
                part.Steps = [1, 2, 3, 4];
                part.Links = [root.Transform, child.Transform];
            }
            return root;
        });
        // The first second lets the compiler finish its work on the code, as in the frames above.
        CloneFor(template, TimeSpan.FromSeconds(1));
        var start = Stopwatch.GetTimestamp();
        var count = CloneFor(template, TimeSpan.FromSeconds(1));
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / count;
    }

    private static int CloneFor(SceneObject template, TimeSpan duration)
    {
        var count = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < duration)
        {
            EngineObject.DestroyImmediate(EngineObject.Clone(template));
            count++;
        }
        return count;
    }

    private sealed class Part : Behaviour
    {
        [Authored] public int[] Steps = [];
        [Authored] public List<Transform> Links = [];
    }

    private static (int Frames, long Allocated, TimeSpan Elapsed) Measure(ManualClock clock, TimeSpan duration)
    {
        // Timestamps rather than a stopwatch object, whose own allocation would be counted.
        var frames = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < duration)
        {
            Step(clock);
            frames++;
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        return (frames, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, elapsed);
    }

    private static void Step(ManualClock clock)
    {
        clock.Advance(FrameSeconds);
        Engine.Tick();
    }

    private sealed class Mover : Behaviour
    {
        public Vector3 Velocity;
        private float _speed = 1;

        protected override void OnFrame()
        {
            var transform = Transform;
            transform.Position += Velocity * (_speed * Time.DeltaTime);
            transform.Rotate(0, 45 * Time.DeltaTime, 0);
        }

        protected override void OnFixedStep()
        {
            // A stand-in for steering: turn back at the edges of the field.
            var position = Transform.Position;
            if (position.X > 60 || position.X < -10)
                Velocity.X = -Velocity.X;
            if (position.Z > 60 || position.Z < -10)
                Velocity.Z = -Velocity.Z;
            _speed = 1 + 0.5f * Maths.Sin(Time.Elapsed);
        }
    }
}
