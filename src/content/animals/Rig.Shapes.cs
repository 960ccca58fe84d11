/*
 * Turns a kind of muzzle or tail into measures, as fixed ratios of the head size or the torso
 * length, so one kind suits animals of any size. The Rig constructor calls MuzzleShape once
 * HeadSize is set, and Place calls TailShape to lay out the three tail bones.
 */
namespace Vardelin.Content.Animals;

// The measures that follow from the kinds of muzzle and tail.
public sealed partial class Rig
{
    /// <summary>
    /// With s at 0.5, Long gives a length of 0.36 and a width of 0.085. Tiny has no arm of its own
    /// and takes the last one.
    /// </summary>
    private static (float Length, float Width, float Height, float Drop) MuzzleShape(Muzzle muzzle, float s) =>
        muzzle switch
        {
            Muzzle.Narrow => (0.8f * s, 0.11f * s, 0.11f * s, 0.1f * s),
            Muzzle.Long => (0.72f * s, 0.17f * s, 0.17f * s, 0.08f * s),
            Muzzle.Short => (0.22f * s, 0.3f * s, 0.24f * s, 0.1f * s),
            Muzzle.Broad => (0.45f * s, 0.26f * s, 0.24f * s, 0.1f * s),
            Muzzle.Snout => (0.75f * s, 0.2f * s, 0.2f * s, 0.08f * s),
            Muzzle.Blunt => (0.75f * s, 0.22f * s, 0.25f * s, 0.16f * s),
            Muzzle.Trunk => (0.4f * s, 0.28f * s, 0.3f * s, 0.1f * s),
            _ => (0.25f * s, 0.14f * s, 0.14f * s, 0.06f * s),
        };

    /// <summary>Each segment's droop in degrees (down is positive) and length.</summary>
    private (float[] Droop, float[] Lengths) TailShape(Tail tail)
    {
        var l = Length;
        // Each droop is relative to the segment before, so they add up: Long points 45, then 60,
        // then 35 degrees down. Plume takes the last arm.
        return tail switch
        {
            Tail.Brush => ([35f, 10f, 0f], [0.25f * l, 0.25f * l, 0.22f * l]),
            Tail.Bushy => ([50f, 10f, 0f], [0.22f * l, 0.22f * l, 0.2f * l]),
            Tail.Short => ([-10f, 10f, 0f], [0.08f * l, 0.05f * l, 0.03f * l]),
            Tail.Long => ([45f, 15f, -25f], [0.3f * l, 0.3f * l, 0.25f * l]),
            Tail.Tuft => ([55f, 15f, -10f], [0.25f * l, 0.25f * l, 0.22f * l]),
            Tail.Curly => ([-20f, 60f, 60f], [0.08f * l, 0.07f * l, 0.06f * l]),
            Tail.Puff => ([-30f, 0f, 0f], [0.06f * l, 0.03f * l, 0.02f * l]),
            Tail.Flat => ([25f, -5f, -5f], [0.12f * l, 0.18f * l, 0.16f * l]),
            _ => ([-60f, -25f, 30f], [0.28f * l, 0.28f * l, 0.25f * l]),
        };
    }
}
