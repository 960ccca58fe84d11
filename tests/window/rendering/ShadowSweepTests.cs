using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>Which casters the shadow map takes: those whose shadows can fall inside the camera's view.</summary>
public sealed class ShadowSweepTests
{
    // A camera 2 m up at the origin looking along +z, 60 degrees high and 16:9: at 20 m it sees 20.6 m to each side.
    // Clip space looks down its -z, as the camera's own matrices have it.
    static readonly Frustum View = Frustum.From(
        Matrix4x4.Perspective(60f, 16f / 9f, 0.3f, 200f) * Matrix4x4.Scale(new Vector3(1f, 1f, -1f))
        * Matrix4x4.Translate(new Vector3(0f, -2f, 0f)));

    [Theory]
    // A 12 m post left of the view, the sun at 45 degrees: its shadow falls 12 m across the ground.
    [InlineData(-30f, 20f, 1f, 0f, true)]
    [InlineData(-30f, 20f, -1f, 0f, false)]
    // Behind the camera: a shadow thrown forwards reaches into the view, one thrown back does not.
    [InlineData(0f, -10f, 0f, 1f, true)]
    [InlineData(0f, -10f, 0f, -1f, false)]
    // In the view it stays whatever the sun does.
    [InlineData(0f, 20f, 0f, -1f, true)]
    public void A_caster_is_kept_when_its_shadow_can_fall_in_the_view(float x, float z, float sunX, float sunZ,
        bool kept)
    {
        var post = new Bounds(new Vector3(x, 6f, z), new Vector3(0.5f, 12f, 0.5f));
        var sun = new Vector3(sunX, -1f, sunZ).Normalized;

        Assert.False(View.Overlaps(post) && !kept);
        Assert.Equal(kept, ShadowSweep.CanShade(View, post, sun, floor: 0f));
    }

    [Fact]
    public void With_the_sun_on_the_horizon_every_caster_is_kept()
    {
        var post = new Bounds(new Vector3(0f, 6f, -40f), new Vector3(0.5f, 12f, 0.5f));

        Assert.False(View.Overlaps(post));
        Assert.True(ShadowSweep.CanShade(View, post, new Vector3(0f, -0.01f, -1f).Normalized, floor: 0f));
    }
}
