using CsCheck;
using Stage;

namespace Stage.Tests;

public sealed class PoseBufferTests : RigFixture
{
    // Zeros of both signs turn up often: a clip made in code keys many, some negated.
    private static readonly Gen<float> Unit = Gen.OneOf(Gen.Float[-1f, 1f], Gen.Const(0f), Gen.Const(-0f));

    private static readonly Gen<Quaternion> Rotation = Gen.Select(Unit, Unit, Unit, Unit,
        (x, y, z, w) => Quaternion.Normalize(new Quaternion(x, y, z, w)));

    private static readonly Gen<Vector3> Point = Gen.Select(Unit, Unit, Unit, (x, y, z) => new Vector3(x, y, z) * 5f);

    /// <summary>
    /// A layer in one state is written without the blend; what it writes must be what the blend towards nothing
    /// wrote before, or a pose would shift the moment a transition ends. A second clip that animates another bone
    /// sampled into the state being entered makes the same frame take the blend. One rig, so one thread; many
    /// samples, since a rounding apart in the last bit turns up only now and then.
    /// </summary>
    [Fact]
    public void A_pose_with_nothing_to_blend_is_written_as_the_blend_of_nothing_would_write_it()
    {
        var other = new SceneObject("Other").Transform;
        other.SetParent(Root.Transform, false);
        var elsewhere = new AnimationClip("elsewhere").Position("Other", 0f, Vector3.One);
        var weight = Gen.OneOf(Gen.Const(1f), Gen.Float[0f, 1f]);
        Gen.Select(Gen.Select(Rotation, Rotation, Point, Point), Gen.Select(Rotation, Point, Gen.Float[-0.5f, 1.5f]),
                weight, Gen.Bool)
            .Sample((keys, before, weight, near) =>
            {
                var (first, last, at, to) = keys;
                var (rotation, place, time) = before;
                var clip = new AnimationClip("pose")
                    .Rotation("Body", 0f, first).Rotation("Body", 1f, last)
                    .Position("Body", 0f, at).Position("Body", 1f, to)
                    .Scale("Body", 0f, Vector3.One).Scale("Body", 1f, to);
                // Near the sampled rotation the blend takes its straight-line branch, far from it the arc.
                var standing = near ? first : rotation;
                var pose = new PoseBuffer();
                pose.Bind(Root.Transform, [clip, elsewhere]);
                var blended = Write(pose, clip, time, weight, standing, place, elsewhere);
                var written = Write(pose, clip, time, weight, standing, place, null);
                Assert.Equal(blended, written);
            }, iter: 100_000, threads: 1);
    }

    /// <summary>
    /// A track works the arc between two rotation keys out once; a sample must still be what the blend of the two
    /// keys gives, to the bit, near and far apart, on either side of each other, and after a key is replaced.
    /// </summary>
    [Fact]
    public void A_rotation_sampled_between_keys_is_the_blend_of_the_two_keys()
    {
        Gen.Select(Rotation, Rotation, Rotation, Gen.Float[0f, 2f], Gen.Bool).Sample((first, second, third, time, near) =>
        {
            var middle = near ? new Quaternion(first.X + 1e-3f, first.Y, first.Z, first.W) : second;
            var track = new AnimationClip("turn").Rotation("", 0f, first).Rotation("", 1f, middle).Track("");
            track.AddRotation(2f, third);
            Assert.Equal(Bits(Blend([first, middle, third], time)), Bits(track.SampleRotation(time)));
            track.AddRotation(2f, second);
            Assert.Equal(Bits(Blend([first, middle, second], time)), Bits(track.SampleRotation(time)));
        }, iter: 20_000, threads: 1);

        // Keys one second apart, kept normalised; on a key, the key itself.
        static Quaternion Blend(Quaternion[] keys, float time)
        {
            var low = Math.Min((int)time, keys.Length - 1);
            var t = time - low;
            return t > 0f && low + 1 < keys.Length
                ? Quaternion.SlerpUnclamped(Quaternion.Normalize(keys[low]), Quaternion.Normalize(keys[low + 1]), t)
                : Quaternion.Normalize(keys[low]);
        }

        static int[] Bits(Quaternion q) => [.. new[] { q.X, q.Y, q.Z, q.W }.Select(BitConverter.SingleToInt32Bits)];
    }

    /// <summary>
    /// A clip that has ended holds its last keys, and the pose is not sampled again while it holds; it is still
    /// written every frame, over whatever moved the bone since, and keys added to the clip are taken in.
    /// </summary>
    [Fact]
    public void A_held_pose_is_written_every_frame_and_new_keys_are_taken_in()
    {
        var clip = new AnimationClip("lie down").Position("Body", 0f, Vector3.Zero).Position("Body", 1f, Vector3.One);
        var pose = new PoseBuffer();
        pose.Bind(Root.Transform, [clip]);
        Vector3 Held(float time)
        {
            pose.Clear();
            pose.Sample(clip, time, into: false);
            pose.Apply(0f, 1f);
            return Body.LocalPosition;
        }

        Assert.Equal(Vector3.One, Held(2f));
        Body.LocalPosition = new Vector3(7, 7, 7);
        Assert.Equal(Vector3.One, Held(3f));

        clip.Position("Body", 1f, Vector3.Up);
        Assert.Equal(Vector3.Up, Held(3f));
        // A later key makes the clip longer, so the same moment now falls between keys.
        clip.Position("Body", 3f, Vector3.Right);
        Assert.Equal(3f, clip.Length);
        Assert.Equal(Vector3.Right, Held(3f));
        Assert.Equal(Vector3.Lerp(Vector3.Up, Vector3.Right, 0.5f), Held(2f));
    }

    private int[] Write(PoseBuffer pose, AnimationClip clip, float time, float weight, Quaternion rotation,
        Vector3 place, AnimationClip? entered)
    {
        (Body.LocalRotation, Body.LocalPosition, Body.LocalScale) = (rotation, place, place);
        pose.Clear();
        pose.Sample(clip, time, into: false);
        if (entered is not null)
            pose.Sample(entered, time, into: true);
        pose.Apply(0f, weight);
        var (q, p, s) = (Body.LocalRotation, Body.LocalPosition, Body.LocalScale);
        // Bit for bit, the sign of a zero too: a sign flipped would mark the bone moved.
        return [.. new[] { q.X, q.Y, q.Z, q.W, p.X, p.Y, p.Z, s.X, s.Y, s.Z }.Select(BitConverter.SingleToInt32Bits)];
    }
}
