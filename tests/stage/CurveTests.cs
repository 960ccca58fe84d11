/*
 * Checks curves and gradients at their keys, between them and outside their range, and how a curve
 * edits its list of keys. Each test builds its own objects, so none depends on another.
 */
using Stage;

namespace Stage.Tests;

public class CurveTests
{
    [Fact]
    public void Evaluate_hits_the_keys_and_follows_the_tangents()
    {
        // The keys are given out of time order on purpose. The arguments are time, value, in
        // tangent and out tangent.
        var curve = new Curve(new Keyframe(2f, 3f, 0f, 4f), new Keyframe(0f, 1f, 0f, 0f), new Keyframe(4f, -1f));

        Assert.Equal(1f, curve.Evaluate(0f));
        Assert.Equal(3f, curve.Evaluate(2f));
        Assert.Equal(-1f, curve.Evaluate(4f));
        // Outside the keys the curve holds its end values by default: 1 before time 0 and -1 after
        // time 4.
        Assert.Equal(1f, curve.Evaluate(-5f));
        Assert.Equal(-1f, curve.Evaluate(50f));

        // The slope just after the middle key matches its out tangent.
        var slope = (curve.Evaluate(2.001f) - curve.Evaluate(2f)) / 0.001f;
        Assert.Equal(4f, slope, 1);
        // A flat in tangent on the first key: no slope leaving it.
        Assert.Equal(0f, (curve.Evaluate(0.001f) - curve.Evaluate(0f)) / 0.001f, 1);
    }

    [Fact]
    public void Factories_and_wrap_modes()
    {
        var linear = Curve.Linear(0f, 0f, 2f, 10f);
        Assert.Equal(2.5f, linear.Evaluate(0.5f), 4);

        Assert.Equal(7f, Curve.Constant(0f, 1f, 7f).Evaluate(0.3f));

        linear.PostWrapMode = WrapMode.Loop;
        linear.PreWrapMode = WrapMode.PingPong;
        // Over the range 0 to 2, looping takes 2.5 to 0.5 and ping-pong mirrors -0.5 to 0.5. Both
        // give 0.5 * 5 = 2.5.
        Assert.Equal(2.5f, linear.Evaluate(2.5f), 4);
        Assert.Equal(2.5f, linear.Evaluate(-0.5f), 4);
    }

    [Fact]
    public void Keys_are_kept_sorted_and_copied()
    {
        var curve = new Curve();
        Assert.Equal(0f, curve.Evaluate(1f));

        Assert.Equal(0, curve.AddKey(1f, 5f));
        Assert.Equal(5f, curve.Evaluate(-3f));
        Assert.Equal(0, curve.AddKey(0f, 1f));
        // A key at a time already taken is refused with -1, and the first value stays.
        Assert.Equal(-1, curve.AddKey(0f, 9f));
        // Keys hands out a copy, so this write does not reach the curve.
        curve.Keys[0].Value = 100f;

        Assert.Equal(2, curve.Length);
        Assert.Equal(1f, curve[0].Value);
        curve.RemoveKey(0);
        Assert.Equal(1, curve.AddKey(new Keyframe(3f, 2f)));
        Assert.Equal([1f, 3f], curve.Keys.Select(k => k.Time));
        curve.RemoveKey(0);
        Assert.Equal(2f, curve.Evaluate(0f));
    }

    [Fact]
    public void Step_keys_and_gradients()
    {
        var step = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 2f));
        // An infinite out tangent holds the value 1 until the next key.
        Assert.Equal(1f, step.Evaluate(0.99f));

        var gradient = new Gradient();
        gradient.SetKeys([new(Color.Red, 0f), new(Color.Blue, 1f)], [new(1f, 0f), new(0f, 1f)]);
        Assert.True(new Color(0.5f, 0f, 0.5f, 0.5f) == gradient.Evaluate(0.5f));
        Assert.Equal(Color.Red, gradient.Evaluate(-1f));
        gradient.Mode = GradientMode.Fixed;
        // Fixed mode takes the next key's value without blending: blue, with alpha 0.
        Assert.Equal(new Color(0f, 0f, 1f, 0f), gradient.Evaluate(0.5f));
    }
}
