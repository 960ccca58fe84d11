/*
 * Checks how mixer groups, distance and direction shape the voices that Audio hands out. PlayingAt
 * starts a looping speaker at a position, and a Frame must run before Audio.Voices reflects a new
 * source, volume or placement. The tests then read Gain, Pan and Id from those voices.
 */
using Stage;

namespace Stage.Tests;

public sealed class MixerAndPlacementTests : EngineFixture
{
    /// <summary>
    /// The clip is one second long, so PlayingAt loops it to keep its voice alive across frames.
    /// </summary>
    private static readonly AudioClip Clip = AudioClip.Create("hum", 8000, 1, 8000);

    private static AudioSource PlayingAt(Vector3 position, float spatialBlend = 1f)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Transform.Position = position;
        source.Clip = Clip;
        source.Loop = true;
        source.SpatialBlend = spatialBlend;
        source.Play();
        return source;
    }

    /// <summary>
    /// Gain is 10^(dB / 20), so 20 dB gives 10 and -6.0206 dB gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_turn_into_amplitude(float decibels, float gain) =>
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 3);

    [Fact]
    public void Exposed_volumes_scale_the_groups_under_them()
    {
        var mixer = new AudioMixer();
        var fx = mixer.AddGroup("Fx");
        var hits = mixer.AddGroup("Hits", fx);
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("fxVolume", fx);
        mixer.ExposeVolume("musicVolume", music);

        var source = PlayingAt(Vector3.Zero, spatialBlend: 0f);
        // The source plays into Hits, a child of Fx, so a change to Fx can reach it only through
        // the parent.
        source.OutputGroup = hits;
        Frame();
        Assert.Equal(1f, Audio.Voices[0].Gain, 4);

        Assert.True(mixer.SetFloat("fxVolume", -80f));
        Assert.True(mixer.SetFloat("musicVolume", 0f));
        Frame();
        // Exactly 0, where the formula alone would give 0.0001 at -80 dB: this level counts as
        // silence. The silent voice stays in the list and its source goes on playing.
        Assert.Equal(0f, Audio.Voices[0].Gain);
        Assert.True(source.IsPlaying);
        Assert.True(mixer.GetFloat("fxVolume", out var value));
        Assert.Equal(-80f, value);

        // Clearing the exposed value brings the gain back to 1 on the next frame. Names that were
        // not exposed return false.
        Assert.True(mixer.ClearFloat("fxVolume"));
        Assert.False(mixer.SetFloat("voiceVolume", -10f));
        Assert.False(mixer.GetFloat("voiceVolume", out _));
        Assert.Equal("Master/Fx/Hits", Assert.Single(mixer.FindMatchingGroups("Hits")).Path);
        Frame();
        Assert.Equal(1f, Audio.Voices[0].Gain, 4);
    }

    [Fact]
    public void A_spatial_sound_fades_with_distance_and_is_heard_from_its_side()
    {
        var listener = new SceneObject("ears").AddComponent<AudioListener>();
        listener.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var ahead = PlayingAt(new Vector3(2, 0, 0));
        var behindRight = PlayingAt(new Vector3(0, 0, -0.5f));
        var flat = PlayingAt(new Vector3(300, 0, 0), spatialBlend: 0f);
        var far = PlayingAt(new Vector3(0, 0, 600));
        Frame();

        var voices = Audio.Voices.ToArray();
        // Voices are looked up by source so the test does not depend on their order; Single also
        // fails if a source has two.
        AudioVoice Of(AudioSource source) => voices.Single(v => v.Source == source);
        // Gain falls as one over distance: 1 / 2 = 0.5.
        Assert.Equal(0.5f, Of(ahead).Gain, 3);
        Assert.Equal(0f, Of(ahead).Pan, 3);
        // Facing +x, the listener's right is -z.
        Assert.Equal(1f, Of(behindRight).Pan, 3);
        // At 0.5 m the gain stays at 1 and does not rise to 2.
        Assert.Equal(1f, Of(behindRight).Gain, 3);
        Assert.Equal(1f, Of(flat).Gain, 3);
        // One over 600 would still leave a little, so an exact 0 shows that sound is cut off far
        // away.
        Assert.Equal(0f, Of(far).Gain);
    }

    [Fact]
    public void Each_start_is_a_new_voice()
    {
        var source = PlayingAt(Vector3.Zero, spatialBlend: 0f);
        Frame();
        var first = Audio.Voices[0].Id;
        Frame();
        Assert.Equal(first, Audio.Voices[0].Id);
        // The source is still playing, yet a restart must give a new Id so that it can be told
        // from the voice before it.
        source.Play();
        Frame();
        Assert.NotEqual(first, Audio.Voices[0].Id);
    }
}
