/*
 * Checks how a rigid body flies, rests, bounces and yields to manual placement, using a small cube
 * over flat ground or in front of a wall. Every test makes its cube with the same helper, sets
 * velocity or flags, runs frames and compares the transform. The expected numbers rest on a
 * default frame of 0.02 s and a half width of 0.1 m.
 */
using Stage;

namespace Stage.Tests.Collision;

public sealed class BodyTests : EngineFixture
{
    private static Body Debris(Vector3 position)
    {
        var piece = new SceneObject("Debris");
        piece.Transform.Position = position;
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        return piece.AddComponent<Body>();
    }

    [Fact]
    public void Debris_flies_falls_and_comes_to_rest_on_the_ground()
    {
        Ground.Flat(height: 1f);
        var body = Debris(new Vector3(10f, 3f, 10f));
        body.Velocity = new Vector3(2f, 4f, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, 5f);
        var start = body.Transform.Rotation;

        Frame();
        var rising = body.Transform.Position.Y;
        Frames(300);

        Assert.True(rising > 3f);
        // The ground is at 1 and the cube's half height is 0.1, so its centre rests at 1.1.
        Assert.Equal(1.1f, body.Transform.Position.Y, 1);
        Assert.True(body.Transform.Position.X > 11f);
        // Compared exactly: the body must come to a full stop, not creep at some tiny speed.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.NotEqual(start, body.Transform.Rotation);
    }

    [Fact]
    public void A_kinematic_body_stays_where_it_is_put_and_can_be_sunk_by_hand()
    {
        Ground.Flat(height: 1f);
        var body = Debris(new Vector3(10f, 3f, 10f));
        body.IsKinematic = true;
        body.Velocity = new Vector3(0f, 5f, 0f);

        Frames(20);
        Expect.Near(new Vector3(10f, 3f, 10f), body.Transform.Position);

        // This is 1 m below the surface, and the ground must not push a kinematic body back out.
        body.Transform.Position = new Vector3(10f, 0f, 10f);
        Frames(5);
        Expect.Near(new Vector3(10f, 0f, 10f), body.Transform.Position);
    }

    [Fact]
    public void Without_gravity_it_keeps_its_speed_and_bounces_off_a_wall()
    {
        Ground.Box(new Vector3(5f, 0f, 0f), new Vector3(1f, 10f, 10f));
        var body = Debris(Vector3.Zero);
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);

        Frames(10);
        // 10 frames of 0.02 s at 5 m/s make 1 m.
        Expect.Near(new Vector3(1f, 0f, 0f), body.Transform.Position);
        Frames(50);

        Assert.True(body.Velocity.X < 0f);
        // The wall's near face is at 5 - 0.5 = 4.5, less the cube's half width. That is reached
        // after 0.88 s, or 44 frames, so the 60 run here leave time to bounce back.
        Assert.True(body.Transform.Position.X < 4.5f - 0.1f);
    }
}
