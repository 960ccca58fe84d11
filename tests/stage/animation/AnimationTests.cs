/*
 * Plays clips by name on an Animation component and steps frames by hand, reading the body's x
 * position to see how far a clip has run.
 */
using Stage;

namespace Stage.Tests;

public sealed class AnimationTests : RigFixture
{
    [Fact]
    public void A_clip_played_by_name_runs_to_its_end_and_holds_its_last_pose()
    {
        var animation = Root.AddComponent<Animation>();
        animation.AddClip(Slide("open", 0.4f, 0f, slide: 4f));
        animation.AddClip(Slide("spin", 1f, 0f, loop: true), "idle");

        Assert.False(animation.Play("missing"));
        Assert.True(animation.Play("open"));
        Frames(2, 0.1);
        Assert.True(animation.IsPlayingClip("open"));
        // Two frames of 0.1 are half of the 0.4 second clip, so the slide to 4 has reached 2.
        Assert.Equal(2f, Body.LocalPosition.X, 3);

        Frames(3, 0.1);
        Assert.False(animation.IsPlaying);
        Assert.Equal(4f, Body.LocalPosition.X, 3);

        animation.Play("idle");
        // Three seconds run the one-second clip several times over, so still playing means it
        // loops. It answers to the name given in AddClip.
        Frames(30, 0.1);
        Assert.True(animation.IsPlayingClip("idle"));
    }

    [Fact]
    public void The_default_clip_plays_when_switched_on()
    {
        var template = new SceneObject("door");
        // Switched off first, so that the clip is already set when the component becomes active.
        template.SetActive(false);
        var animation = template.AddComponent<Animation>();
        animation.Clip = Slide("swing", 1f, 3f);
        template.SetActive(true);
        Assert.True(animation.IsPlaying);
    }
}
