/*
 * Checks how AudioClip stores and returns samples, in 16-bit form and as copies.
 */
namespace Stage.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void A_16_bit_clip_rounds_and_clamps_its_samples_and_reads_back_wrapping()
    {
        var clip = AudioClip.Create16("music", 3, 2, 100);
        float[] written = [0f, 1f, -1f, 0.5f, 2f, -3f];

        Assert.True(clip.SetData(written, 0));
        Assert.True(clip.Is16Bit);
        Assert.True(clip.Data.IsEmpty);
        // Samples scale by 32767 and round, so 0.5 gives 16383.5 and then 16384; 2 and -3 clamp to
        // the ends.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767 }, clip.Data16.ToArray());

        var read = new float[8];
        Assert.True(clip.GetData(read, 1));
        // Offsets count samples per channel, so 1 skips two values. Reading starts at the third
        // value and wraps to the first after the sixth.
        Assert.Equal([-1f, 16384 / 32767f, 1f, -1f, 0f, 1f, -1f, 16384 / 32767f], read);
        Assert.False(clip.SetData(written, 4));
    }

    [Fact]
    public void A_copy_shares_no_samples_with_its_clip()
    {
        foreach (var clip in new[] { AudioClip.Create("a", 2, 1, 10), AudioClip.Create16("b", 2, 1, 10) })
        {
            clip.SetData([0.25f, 0.75f], 0);
            var copy = clip.Copy();
            // Silencing the source after copying would show in the copy if they shared a buffer.
            clip.SetData([0f, 0f], 0);

            var read = new float[2];
            copy.GetData(read, 0);
            Assert.Equal((clip.Name, clip.Is16Bit, 2, 1, 10), (copy.Name, copy.Is16Bit, copy.Samples, copy.Channels,
                copy.Frequency));
            // The tolerance leaves room for 16-bit rounding.
            Assert.Equal(0.25f, read[0], 1e-4f);
            Assert.Equal(0.75f, read[1], 1e-4f);
        }
    }
}
