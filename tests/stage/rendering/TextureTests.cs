/*
 * Compares Texture2D's PNG reading with ImageMagick's, and checks refusal of damaged files and the
 * copying of pixel arrays. For each kind of PNG, Magick draws a picture, converts it to that kind,
 * then unpacks the result to raw RGBA bytes that the decoded texture is measured against. Damaged
 * files start from a good PNG that Flip, Resize or a cut spoils. The PNG tests need the convert
 * program to be installed, and files go to a temporary folder that Dispose deletes after each test
 * case.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Stage;

namespace Stage.Tests.Rendering;

/// <summary>Decoding PNG bytes into a texture, checked against ImageMagick's own reading of the same files.</summary>
public sealed class TextureTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("stage-png-").FullName;

    /// <summary>ImageMagick options that make each kind of PNG from one colourful picture.</summary>
    public static TheoryData<string, string[], int> Kinds => new()
    {
        { "rgb8", ["-depth", "8", "PNG24:"], 0 },
        { "rgba8", ["-alpha", "set", "-channel", "A", "-fx", "i/w", "-depth", "8", "PNG32:"], 0 },
        { "palette", ["-colors", "40", "PNG8:"], 0 },
        { "gray1", ["-colorspace", "Gray", "-depth", "1", "PNG:"], 0 },
        { "gray4", ["-colorspace", "Gray", "-depth", "4", "PNG:"], 0 },
        { "gray-alpha", ["-colorspace", "Gray", "-alpha", "set", "-channel", "A", "-fx", "j/h", "PNG32:"], 0 },
        { "interlaced", ["-depth", "8", "-interlace", "PNG", "PNG24:"], 0 },
        // 16-bit samples round to 8 bits; the two readers may differ by one step.
        { "rgb16", ["-depth", "16", "PNG48:"], 1 },
        { "rgba16-interlaced", ["-alpha", "set", "-channel", "A", "-fx", "i/w", "-depth", "16", "-interlace", "PNG",
            "PNG64:"], 1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Decodes_each_kind_of_png_as_image_magick_reads_it(string name, string[] options, int tolerance)
    {
        string source = Path.Combine(_folder, "source.png");
        // A width of 37 does not fill whole bytes at low depths: a 1-bit row takes 37 bits, so 5
        // bytes with 3 bits unused, and a decoder that ignores row padding would drift.
        Magick("-size", "37x23", "gradient:#d04020-#2060e0", "-swirl", "120", source);
        string png = Path.Combine(_folder, name + ".png");
        // The last option is a format prefix such as "PNG24:", which must be joined to the output
        // path; the others stand as separate arguments before it.
        string last = options[^1];
        Magick([source, .. options[..^1], last + png]);
        string raw = Path.Combine(_folder, name + ".rgba");
        Magick(png, "-depth", "8", "rgba:" + raw);
        byte[] expected = File.ReadAllBytes(raw);

        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(File.ReadAllBytes(png)));

        Assert.Equal((37, 23), (texture.Width, texture.Height));
        int worst = 0;
        for (int y = 0; y < 23; y++)
        {
            for (int x = 0; x < 37; x++)
            {
                // The file's top row is the texture's last: texture rows count up from the bottom.
                var pixel = texture.GetPixel(x, 22 - y);
                // Four bytes per pixel, rows from the top: x = 2, y = 1 starts at (37 + 2) * 4 =
                // 156 and is compared with texture pixel (2, 21).
                int at = ((y * 37) + x) * 4;
                worst = Math.Max(worst, Math.Abs(pixel.R - expected[at]));
                worst = Math.Max(worst, Math.Abs(pixel.G - expected[at + 1]));
                worst = Math.Max(worst, Math.Abs(pixel.B - expected[at + 2]));
                worst = Math.Max(worst, Math.Abs(pixel.A - expected[at + 3]));
            }
        }
        Assert.InRange(worst, 0, tolerance);
    }

    public static TheoryData<string> Damages => ["truncated", "checksum", "huge", "not-png", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_bytes_are_refused_and_leave_the_texture_as_it_was(string damage)
    {
        string png = Path.Combine(_folder, "good.png");
        Magick("-size", "16x8", "xc:#336699", "PNG24:" + png);
        byte[] bytes = File.ReadAllBytes(png);
        // The final chunk takes 12 bytes, so cutting 20 also breaks the chunk before it. Byte 40
        // is the last type letter of the second chunk (8 signature bytes, 25 of header chunk, 4 of
        // length, then the type at 37 to 40), which its checksum covers. The huge size asks for
        // 10^10 pixels, more than an int can count.
        byte[] damaged = damage switch
        {
            "truncated" => bytes[..(bytes.Length - 20)],
            "checksum" => Flip(bytes, 40),
            "huge" => Resize(bytes, 100_000, 100_000),
            "not-png" => "GIF89a......"u8.ToArray(),
            _ => [],
        };
        // The size differs from the picture's 16 by 8, so a load that resizes before it fails
        // would show.
        var texture = new Texture2D(2, 3);
        texture.SetPixel(1, 2, new Color32(9, 8, 7, 6));

        Assert.False(texture.LoadImage(damaged));

        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.Equal(new Color32(9, 8, 7, 6), texture.GetPixel(1, 2));
    }

    [Fact]
    public void A_change_of_pixels_bumps_the_version_and_pixels_are_copied_in_and_out()
    {
        var texture = new Texture2D(2, 2);
        int before = texture.Version;
        var pixels = new Color32[4];
        pixels[3] = new Color32(1, 2, 3, 4);

        texture.SetPixels32(pixels);
        // Index 3 is pixel (1, 1), as 1 * 2 + 1 = 3. Clearing it in the caller's array and in a
        // returned one must leave the texture untouched.
        pixels[3] = default;
        texture.GetPixels32()[3] = default;

        Assert.True(texture.Version > before);
        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel(1, 1));
        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[3]));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0xFF;
        return copy;
    }

    /// <summary>Rewrites the header's size with a correct checksum, so only the size itself is wrong.</summary>
    static byte[] Resize(byte[] bytes, uint width, uint height)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(20), height);
        // The checksum covers 17 bytes from offset 12, the 4 type letters and 13 data bytes, and
        // is stored right after them at 29.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), Crc(copy.AsSpan(12, 17)));
        return copy;
    }

    /// <summary>
    /// CRC-32 as PNG chunks use it, worked bit by bit from the low end, starting from all ones and
    /// inverted at the end.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    static void Magick(params string[] arguments)
    {
        var start = new ProcessStartInfo("convert") { RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Reading starts before the wait; otherwise a full error pipe would block the program
        // until the timeout.
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            // Kill does not wait for the end, and ExitCode throws while the process is still
            // running.
            process.WaitForExit();
        }
        Assert.True(process.ExitCode == 0, "convert " + string.Join(' ', arguments) + ": " + error.Result);
    }
}
