/*
 * Turns a buffer's float samples into a 44-byte header followed by little-endian 16-bit samples.
 * The path overload only opens the file and hands it to the stream overload, which does all the
 * encoding.
 */
using System.Buffers.Binary;

namespace Vardelin.Content.Sounds;

/// <summary>Writes buffers as 16-bit PCM wave files, which every player and editor opens.</summary>
public static class WaveFile
{
    /// <summary>
    /// Writes from the stream's current position and leaves it open, so the caller still owns it.
    /// </summary>
    public static void Write(Stream stream, SoundBuffer sound)
    {
        const int BytesPerSample = 2;
        var dataBytes = sound.Samples.Length * BytesPerSample;
        Span<byte> header = stackalloc byte[44];
        "RIFF"u8.CopyTo(header);
        // This size leaves out the first eight bytes, so it counts the other 36 header bytes plus
        // the data: 44100 mono samples give 88200 + 36 = 88236.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)sound.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sound.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sound.Frequency * sound.Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(sound.Channels * BytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);

        var data = new byte[dataBytes];
        for (var i = 0; i < sound.Samples.Length; i++)
        {
            var scaled = MathF.Round(sound.Samples[i] * short.MaxValue);
            // Clamping before the cast keeps loud samples from wrapping round: 1.5 scales to about
            // 49150 and is held at 32767.
            var value = (short)Math.Clamp(scaled, short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * BytesPerSample), value);
        }
        stream.Write(data);
    }

    /// <summary>
    /// Replaces a file already at the path, and closes it even when writing throws.
    /// </summary>
    public static void Write(string path, SoundBuffer sound)
    {
        using var file = File.Create(path);
        Write(file, sound);
    }
}
