using Stage;

namespace Tovik.Vardelin;

/// <summary>The step of the two moving effects: along the ground at a speed, pressed down by a little gravity.</summary>
public static class SeekingMotion
{
    /// <summary>The fall per step on the ground, and the fall speed in the air.</summary>
    public const float GroundedFall = 0.03f;
    public const float AirborneFallSpeed = 30f;

    public static void Move(CharacterController controller, Vector3 directionXZ, float speed)
    {
        var step = Time.FixedDeltaTime;
        var fall = controller.IsGrounded ? -GroundedFall : -AirborneFallSpeed * step;
        var flat = new Vector3(directionXZ.X, 0f, directionXZ.Z).Normalized;
        controller.Move(flat * (speed * step) + new Vector3(0f, fall, 0f));
    }

    /// <summary>The horizontal difference from one point to another.</summary>
    public static Vector3 FlatDelta(Vector3 from, Vector3 to) => new(to.X - from.X, 0f, to.Z - from.Z);
}
