/*
 * Checks that preparing one music track releases another's shared clip, and that a released track
 * builds a new clip with identical 16-bit data on the next read.
 */
using Vardelin.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class MusicTrackTests
{
    [Fact]
    public void Preparing_a_piece_lets_the_others_go_and_a_piece_let_go_is_made_again_alike()
    {
        var (meadow, forest) = (SoundCatalogue.MusicMeadow, SoundCatalogue.MusicForest);
        // Gives meadow a clip that Prepare can release.
        var first = meadow.SharedClip;

        MusicTrack.Prepare(forest);

        Assert.False(meadow.HoldsClip);
        Assert.Equal(forest.Render().Buffer.FrameCount, forest.SharedClip.Samples);
        Assert.True(forest.HoldsClip);
        var remade = meadow.SharedClip;
        Assert.NotSame(first, remade);
        Assert.True(first.Data16.SequenceEqual(remade.Data16));
    }
}
